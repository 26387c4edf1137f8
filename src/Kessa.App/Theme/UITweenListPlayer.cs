/*
 * Forwards each call to all its lists within that same call, so the lists start together and the
 * delays in one do not hold back the next.
 */
using Kessa.Engine.Scenes;

namespace Kessa.App.Theme;

/// <summary>Plays several tweener lists as one, in the order given.</summary>
public sealed class UITweenListPlayer(params UITweenList[] arrUITweenList) : Component
{
    public UITweenList[] ArrUITweenList { get; } = arrUITweenList;

    public void PlayTweenListOpen()
    {
        foreach (var list in ArrUITweenList)
        {
            list.PlayTweenListOpen();
        }
    }

    public void PlayTweenListClose()
    {
        foreach (var list in ArrUITweenList)
        {
            list.PlayTweenListClose();
        }
    }
}
