namespace Kessa.Engine.Input;

/// <summary>Whole gestures, for tests and bots. They only queue events: step the world while input has some pending.</summary>
public static class Gestures
{
    public static void Click(this InputSystem input, Vector2 point, PointerButton button = PointerButton.Left)
    {
        input.Send(InputEvent.Press(point, button));
        input.Send(InputEvent.Release(point, button));
    }

    public static void Drag(this InputSystem input, Vector2 from, Vector2 to)
    {
        input.Send(InputEvent.Press(from));
        input.Send(InputEvent.Move(to));
        input.Send(InputEvent.Release(to));
    }
}
