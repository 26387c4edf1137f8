namespace Kessa.Engine.Input;

public interface IPressHandler
{
    void OnPress(Pointer pointer);

    /// <summary>The press is over: let go, cancelled, or taken over by a drag that another node handles.</summary>
    void OnRelease()
    {
    }
}
