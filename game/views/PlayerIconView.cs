/*
 * Ties an avatar number set in the scene to a button, so PlayerSelectView can find the button by
 * number, and swaps the picture when NoPlayer is set.
 */
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>The avatar number an avatar button stands for.</summary>
public class PlayerIconView : View
{
    [SceneField] private int _index;
    [SceneField(Optional = true)] private UiImage? _playerIcon;
    [SceneField(Optional = true)] private Sprite? _playerSprite;
    [SceneField(Optional = true)] private Sprite? _noPlayerSprite;

    private bool _noPlayer;

    public int Index => _index;

    public bool NoPlayer
    {
        get => _noPlayer;
        set
        {
            // The flag is kept even when the scene gives no image to swap.
            _noPlayer = value;
            if (_playerIcon != null)
                _playerIcon.Sprite = value ? _noPlayerSprite : _playerSprite;
        }
    }
}
