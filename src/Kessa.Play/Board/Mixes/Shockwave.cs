using Kessa.Engine.Routines;

namespace Kessa.Play.Board.Mixes;

/// <summary>Reaches every cell of the board once, in circles that grow from a centre.</summary>
internal static class Shockwave
{
    private const float RingSeconds = 0.1f;

    public static IEnumerator<Wait> Run(Slot centre, Action<Slot> strike)
    {
        foreach (var ring in centre.Board.Slots.GroupBy(RingOf).OrderBy(ring => ring.Key))
        {
            foreach (var slot in ring)
            {
                strike(slot);
            }

            yield return Wait.Seconds(RingSeconds);
        }

        int RingOf(Slot slot) =>
            Math.Max(1, (int)Math.Ceiling(new Vector2(slot.Place.X - centre.Place.X, slot.Place.Y - centre.Place.Y).Length()));
    }
}
