using Kessa.App.Meta.Shop.Views;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;

namespace Kessa.App.Hud.Goals;

/// <summary>The next score to reach, beside the reward for reaching it. It moves on one milestone at a time.</summary>
public sealed class InGameUIScoreTarget : Component
{
    private const float EffectSeconds = 0.9f;
    private static readonly Vector2 Size = new(190, 48);

    private SpriteRenderer imageRewardItemTarget = null!;
    private Label textTargetScore = null!;
    private IReadOnlyList<int> scoreTargetPoint = [];
    private IReadOnlyList<ServerItemIndex> itemIndex = [];

    /// <summary>Builds the widget, empty until <see cref="SetData"/>.</summary>
    public static InGameUIScoreTarget Add(Node parent, Vector2 position)
    {
        var pill = parent.AddSprite("ui/counter", position, Size).Node;
        var icon = pill.AddIcon(ItemIcons.SpriteOf(ServerItemIndex.Coin), new Vector2(-84, 0), 60);
        var points = pill.AddText("", TextStyles.Number, new Vector2(16, 0), new Vector2(130, Size.Y));
        return pill.Add(new InGameUIScoreTarget { imageRewardItemTarget = icon, textTargetScore = points });
    }

    /// <summary>The milestone shown now.</summary>
    public int ReachedTargetPointIndex { get; private set; }

    public SpriteRenderer ImageRewardItemTarget => imageRewardItemTarget;

    public Label TextTargetScore => textTargetScore;

    /// <summary>Takes the scores to reach and the reward for each, and shows the first.</summary>
    public void SetData(IReadOnlyList<int> starPoint, IReadOnlyList<ServerItemIndex> bonusRewardItemIndex)
    {
        ArgumentOutOfRangeException.ThrowIfZero(starPoint.Count);
        ArgumentOutOfRangeException.ThrowIfZero(bonusRewardItemIndex.Count);
        (scoreTargetPoint, itemIndex, ReachedTargetPointIndex) = (starPoint, bonusRewardItemIndex, 0);
        Show(0);
    }

    /// <summary>Moves on to the next milestone once the score reaches this one. The last one stays.</summary>
    public void UpdateScore(int score)
    {
        // A milestone needs both a score and a reward to show, whichever list is the shorter.
        var last = Math.Min(scoreTargetPoint.Count, itemIndex.Count) - 1;
        if (ReachedTargetPointIndex < last && score >= scoreTargetPoint[ReachedTargetPointIndex])
        {
            ChangeTarget(++ReachedTargetPointIndex);
        }
    }

    public void ChangeTarget(int targetPointIndex)
    {
        Show(targetPointIndex);
        if (Node.IsLive)
        {
            BoardEffects.Spawn(SpawnStringEffectType.CollectBonusReward, imageRewardItemTarget.Node)
                .DespawnAfter(EffectSeconds);
        }
    }

    private void Show(int index)
    {
        imageRewardItemTarget.Sprite = World.Content.Sprites[ItemIcons.SpriteOf(itemIndex[index])];
        textTargetScore.Text = NumberText.GetCurrencyNumberString(scoreTargetPoint[index]);
    }
}
