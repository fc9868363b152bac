/*
 * Ties the editor view's visibility to the state's life: Enter shows it after the base has
 * entered, and Leave hides it before the base leaves.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>Shows the (empty) level editor; nothing switches to it.</summary>
public class LevelEditorState : State
{
    private readonly EditorLevelView _editorLevelView;

    public LevelEditorState(EditorLevelView editorLevelView)
    {
        _editorLevelView = editorLevelView;
    }

    public override void Enter()
    {
        base.Enter();
        _editorLevelView.Show();
    }

    public override void Leave()
    {
        _editorLevelView.Hide();
        base.Leave();
    }
}
