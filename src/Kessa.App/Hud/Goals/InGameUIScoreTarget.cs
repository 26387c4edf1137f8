using Kessa.App.Meta.Shop.Views;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;

namespace Kessa.App.Hud.Goals;

/// <summary>The next score to reach, beside the reward for it. It stays on the last.</summary>
public sealed class InGameUIScoreTarget
{
    private const float EffectSeconds = 0.9f;

    private readonly IReadOnlyList<(int Points, ServerItemIndex Reward)> targets;
    private readonly SpriteRenderer icon;
    private readonly Label points;

    public InGameUIScoreTarget(
        Node parent, Vector2 position, IReadOnlyList<(int Points, ServerItemIndex Reward)> targets)
    {
        this.targets = targets;
        var pill = parent.AddSprite("ui/counter", position, new Vector2(190, 48)).Node;
        icon = pill.AddIcon(ItemIcons.SpriteOf(targets[0].Reward), new Vector2(-84, 0), 60);
        points = pill.AddText(
            NumberText.GetCurrencyNumberString(targets[0].Points), TextStyles.Number, new(16, 0), new(130, 48));
    }

    public int TargetIndex { get; private set; }

    public void UpdateScore(int score)
    {
        if (TargetIndex == targets.Count - 1 || score < targets[TargetIndex].Points)
        {
            return;
        }

        var next = targets[++TargetIndex];
        icon.Sprite = icon.World.Content.Sprites[ItemIcons.SpriteOf(next.Reward)];
        points.Text = NumberText.GetCurrencyNumberString(next.Points);
        if (icon.Node.IsLive)
        {
            BoardEffects.Spawn(SpawnStringEffectType.CollectBonusReward, icon.Node).DespawnAfter(EffectSeconds);
        }
    }
}
