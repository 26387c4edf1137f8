using Kessa.App.Hud.Currency;
using Kessa.Core.Player;
using Kessa.Core.Settings;

namespace Kessa.App.Scenes.Title;

/// <summary>The boot scene, which shows nothing and hands over to the title.</summary>
public sealed class SceneFirstLoad : SceneClass
{
    protected override void Start()
    {
        World.Time.TargetFrameRate = GlobalSetting.Fps;

        // Loading the player applies the sound options, which must hold before the first note plays.
        _ = PlayerDataManager.Instance;
        TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
        SceneControlManager.Instance.LoadTitleScene();
    }
}
