using Brem.SceneBremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// A step that speaks through the cloud and waits for Next: turn intros, comments, the challenge ending.
/// One press of Next moves exactly one step: the next step's own subscription made during the press is
/// first called by the next press.
/// </summary>
public abstract class CloudStep : TutorialStep
{
    private readonly CloudLayout? _layout;
    private readonly Func<Texts, string> _text;
    private readonly Func<InstructionView, View>? _pointer;
    private NextView? _cloud;

    protected CloudStep(MainView mainView, CloudLayout? layout, Func<Texts, string> text, Func<InstructionView, View>? pointer = null)
        : base(mainView)
    {
        _layout = layout;
        _text = text;
        _pointer = pointer;
    }

    protected View? Pointer => _pointer?.Invoke(Overlay);

    public override void Enter()
    {
        base.Enter();
        OnEntering();
        _layout?.ApplyTo(Cloud);
        AfterLayout();
        ShowPointer(Pointer);
        ShowCloud(null, _text(Texts));
        _cloud = Cloud;
        _cloud.NextClicked -= OnNextClicked;
        _cloud.NextClicked += OnNextClicked;
        OnEntered();
    }

    public override void Leave()
    {
        if (KeepsTextOnLeave) Cloud.Hide();
        else HideCloud();
        HidePointer(Pointer);
        if (_cloud != null) _cloud.NextClicked -= OnNextClicked;
        OnLeaving();
        base.Leave();
    }

    /// <summary>True for a step whose words stay in the hidden cloud when it is left.</summary>
    protected virtual bool KeepsTextOnLeave => false;

    /// <summary>Stops taking presses of Next before the step is left.</summary>
    protected void StopListeningToNext()
    {
        if (_cloud != null) _cloud.NextClicked -= OnNextClicked;
    }

    /// <summary>Before the cloud is set up (the script's actions on entering).</summary>
    protected virtual void OnEntering() { }

    protected virtual void AfterLayout() { }

    /// <summary>After the cloud shows and listens for Next.</summary>
    protected virtual void OnEntered() { }

    protected virtual void OnLeaving() { }

    /// <summary>What a press of Next does; by default the script moves on.</summary>
    protected virtual void NextPressed() => MoveOn();

    private void OnNextClicked(IView view) => NextPressed();
}
