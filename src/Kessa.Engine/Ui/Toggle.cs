namespace Kessa.Engine.Ui;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    private Action<bool>? show;

    /// <summary>
    /// The player has switched it, directly or by picking another of its group. Code that sets it is not echoed.
    /// </summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (value)
            {
                Group?.OtherThatIsOn(this)?.IsOn = false;
            }

            show?.Invoke(value);
        }
    }

    internal ToggleGroup? Group { get; set; }

    /// <summary>Calls <paramref name="look"/> with the state now, and after every change of it.</summary>
    public void ShowWith(Action<bool> look)
    {
        show += look;
        look(IsOn);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (!Interactable || (IsOn && Group is not null))
        {
            return;
        }

        var displaced = Group?.OtherThatIsOn(this);
        IsOn = !IsOn;
        displaced?.Changed?.Invoke(false);
        Changed?.Invoke(IsOn);
    }

    protected override void OnDestroy() => Group?.Remove(this);
}
