/*
 * Shows one group on a tile and turns its shine while the tile is selected. Assigning Data copies
 * the theme, id and logo into the tile, while Activate and Deactivate set the flag that OnFrame
 * checks.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>A group tile: the logo, a shine while it is the selection, and its button.</summary>
public class GroupDataView : DataView
{
    [SceneField] private int _id;
    [SceneField] private UiImage _image = null!;
    [SceneField(Optional = true)] private ShineEffect? _uiShiny;
    [SceneField] private float _rotationSpeed = 5f;
    [SceneField] private ButtonView _buttonView = null!;

    private GroupData? _data;
    private bool _active;

    public string Theme { get; set; } = "";
    public int Id => _id;
    public bool IsActive => _active;
    public ButtonView ButtonView => _buttonView;
    public UiImage Image => _image;

    public override Data? Data
    {
        get => _data;
        set
        {
            // Null or another kind of Data is ignored: the tile keeps its former group instead of
            // being cleared.
            if (value is not GroupData group)
                return;
            _data = group;
            Theme = group.Theme;
            _id = group.Id;
            _image.Sprite = group.Sprite;
        }
    }

    public void Activate()
    {
        _active = true;
        _uiShiny?.Play();
    }

    public void Deactivate()
    {
        _active = false;
        _uiShiny?.Stop();
    }

    protected override void OnFrame()
    {
        if (!_active || _uiShiny == null)
            return;
        // The remainder keeps the angle below 180: 179.5 plus a step of 1 gives 180.5, which wraps
        // to 0.5.
        _uiShiny.Rotation = (_uiShiny.Rotation + Time.DeltaTime * _rotationSpeed) % 180f;
    }
}
