using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Knows which registered handler the pointer is over (class-wide) and, when its owner steps it once per
/// frame, turns this frame's mouse presses and releases into <see cref="ClickedDown"/> and <see cref="ClickedUp"/>.
/// </summary>
public class UiInputController
{
    public delegate void InputAction(UiInputController uiInputController, UiInputHandler? uiInputHandler, UiInputHandler.ButtonType buttonType);

    private static List<UiInputHandler>? _handlers;
    private static UiInputHandler? _activeUiInputHandler;

    private readonly Scene _Scene;

    /// <summary>Reads the mouse of <paramref name="scene"/>'s frame input.</summary>
    public UiInputController(Scene scene)
    {
        _Scene = scene;
    }

    public event InputAction? ClickedDown;
    public event InputAction? ClickedUp;

    private static List<UiInputHandler> Handlers => _handlers ??= new List<UiInputHandler>();

    public static void AddHandler(UiInputHandler uiInputHandler)
    {
        Trace.Assert(!Handlers.Contains(uiInputHandler), "The input handler is registered already");
        Handlers.Add(uiInputHandler);
        uiInputHandler.PointerEntered -= HandlerOnPointerEntered;
        uiInputHandler.PointerEntered += HandlerOnPointerEntered;
        uiInputHandler.PointerExited -= HandlerOnPointerExited;
        uiInputHandler.PointerExited += HandlerOnPointerExited;
    }

    /// <summary>The time step is not used; the call polls this frame's mouse edges.</summary>
    public void Update(float dt)
    {
        var input = _Scene.Input;
        if (input.WentDown(PointerButton.Left))
            ClickedDown?.Invoke(this, _activeUiInputHandler, UiInputHandler.ButtonType.LEFT | UiInputHandler.ButtonType.DOWN);
        if (input.WentUp(PointerButton.Left))
            ClickedUp?.Invoke(this, _activeUiInputHandler, UiInputHandler.ButtonType.LEFT | UiInputHandler.ButtonType.UP);
        if (input.WentDown(PointerButton.Right))
            ClickedDown?.Invoke(this, _activeUiInputHandler, UiInputHandler.ButtonType.RIGHT | UiInputHandler.ButtonType.DOWN);
        if (input.WentUp(PointerButton.Right))
            ClickedUp?.Invoke(this, _activeUiInputHandler, UiInputHandler.ButtonType.RIGHT | UiInputHandler.ButtonType.UP);
    }

    /// <summary>Forgets every registration, for tests that build one scene after another in one process.</summary>
    internal static void ResetForTests()
    {
        _handlers = null;
        _activeUiInputHandler = null;
    }

    private static void HandlerOnPointerEntered(UiInputHandler handler) => _activeUiInputHandler = handler;

    private static void HandlerOnPointerExited(UiInputHandler handler) => _activeUiInputHandler = null;
}
