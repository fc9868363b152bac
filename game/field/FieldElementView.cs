using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Audio;
using Platform.SceneGraph;
using Platform.World;

namespace MemoryGame;

/// <summary>
/// One card on the field: a two-sided object turned about its vertical axis (0 degrees shows the back,
/// 180 the face), with a hit area for picks and the sound of a card turning.
/// </summary>
public class FieldElementView : SpriteGeomView
{
    [SceneField] private SpriteVisual _backRenderer = null!;
    [SceneField] private SpriteVisual _faceRenderer = null!;
    [SceneField] private BoxHitArea _collider = null!;
    [SceneField(Optional = true)] private SoundSource? _sound;

    private FieldElement? _fieldElement;
    private IReadOnlyDictionary<int, Sprite>? _spriteIndexes;
    private bool _mirror;

    public event ViewHandler? FieldElementSet;

    public FieldElement? FieldElement
    {
        get => _fieldElement;
        set
        {
            _fieldElement = value;
            if (value != null && _spriteIndexes != null && _spriteIndexes.TryGetValue(value.Id, out var face))
                _faceRenderer.Sprite = face;
            FieldElementSet?.Invoke(this);
        }
    }

    /// <summary>The turn angle about the vertical axis, in [0, 360).</summary>
    public float RotationY
    {
        get => Placement.NormaliseAngle(Placement.LocalEuler.Y);
        set
        {
            Placement.LocalEuler = new System.Numerics.Vector3(0f, value, 0f);
            // The quad is drawn flat from both sides, so only the side that faces the camera is shown.
            var faceUp = FaceUp;
            _faceRenderer.Enabled = faceUp;
            _backRenderer.Enabled = !faceUp;
        }
    }

    public bool FaceUp
    {
        get
        {
            var y = RotationY;
            return y > 90f && y < 270f;
        }
    }

    public Sprite? FaceSprite => _faceRenderer.Sprite;
    public Sprite? BackSprite => _backRenderer.Sprite;

    public void SetTheme(IReadOnlyDictionary<int, Sprite> spriteIndexes, Sprite? back)
    {
        _spriteIndexes = spriteIndexes;
        _backRenderer.Sprite = back;
    }

    public int ZOrder
    {
        get => _backRenderer.SortOrder;
        set
        {
            _backRenderer.SortOrder = value;
            _faceRenderer.SortOrder = value;
        }
    }

    public bool AcceptClick
    {
        get => _collider.Enabled;
        set => _collider.Enabled = value;
    }

    public void PlaySound()
    {
        if (Settings.SettingsInst?.Sound != true || _sound == null) return;
        _sound.Play();
    }

    /// <summary>Mirrors the face picture through its material; nothing in the game asks for it.</summary>
    public bool Mirror
    {
        get => _mirror;
        set
        {
            _mirror = value;
            _faceRenderer.Material.SetVector("_Flip", value ? new System.Numerics.Vector4(-1f, 1f, 1f, 0f) : new System.Numerics.Vector4(0.5f, 0f, 0.5f, 0f));
        }
    }
}
