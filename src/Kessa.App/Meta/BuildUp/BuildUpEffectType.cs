namespace Kessa.App.Meta.BuildUp;

public enum BuildUpEffectType
{
    /// <summary>The tool was dropped on its target.</summary>
    Install = 0,

    /// <summary>A variant is being tried.</summary>
    Select = 1,

    /// <summary>A variant was applied.</summary>
    Finally = 2,
}
