namespace Kessa.App.Scenes;

/// <summary>How the screen is covered while scenes change.</summary>
public enum SceneChangeEffect
{
    /// <summary>The cover stays as it is.</summary>
    None = -1,

    /// <summary>A fade to black.</summary>
    Color = 0,

    /// <summary>Paint is rolled over the screen.</summary>
    PaintOpen = 1,

    /// <summary>The paint comes off again.</summary>
    PaintClose = 2,
}
