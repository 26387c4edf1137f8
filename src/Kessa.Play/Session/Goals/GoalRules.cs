using System.Collections.Frozen;
using Kessa.Core.Level;

namespace Kessa.Play.Session.Goals;

/// <summary>What play makes of the goals that a level may name.</summary>
public static class GoalRules
{
    /// <summary>
    /// Kinds that a goal can name but nothing in play collects: a friend is never rescued, no candy reaches a pocket,
    /// and neither a chameleon nor a pastry bag is ever counted. A level with such a goal cannot be won.
    /// </summary>
    public static FrozenSet<CollectBlockType> Uncollected { get; } =
    [
        CollectBlockType.RescueFriend,
        CollectBlockType.PocketCandy,
        CollectBlockType.Chameleon,
        CollectBlockType.PastryBag,
    ];
}
