using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board;

namespace Kessa.Play.Session.Boosters;

/// <summary>A booster that acts on a cell of the player's choice. Play is suspended while it does.</summary>
internal interface IAimedBooster
{
    SFXIndex SelectSound { get; }

    Aim Judge(Slot slot);

    IEnumerator<Wait> Act(Slot slot);
}
