using System.Numerics;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame.Tutorial;

/// <summary>
/// The tutorial's speech cloud: a speaker, a cloud with a text and a Next button. The cloud and the
/// speaker are mirrored by the sign of their x scale, so one picture serves both sides.
/// </summary>
public class NextView : RectGeomView
{
    public enum Direction
    {
        RIGHT = 0,
        LEFT = 1,
    }

    public enum SpeakerType
    {
        _0 = 0,
        _1 = 1,
    }

    [SceneField] private UiButton _nextButton = null!;
    [SceneField] private TextView _textView = null!;
    [SceneField] private RectGeomView _dialogCloudView = null!;
    [SceneField] private RectGeomView _speakerView = null!;
    [SceneField] private Sprite _sprite_type_0 = null!;
    [SceneField] private Sprite _sprite_type_1 = null!;
    [SceneField] private UiImage _speakerImage = null!;
    [SceneField(Optional = true)] private Direction _direction;
    [SceneField(Optional = true)] private SpeakerType _speakerType;

    public event ViewHandler? NextClicked;

    public RectGeomView DialogCloudView => _dialogCloudView;
    public RectGeomView SpeakerView => _speakerView;
    public TextView TextView => _textView;

    /// <summary>Looked up on every call: callers move and hide the button through it.</summary>
    public RectGeomView NextButton =>
        _nextButton.Object.Get<RectGeomView>() ?? throw new InvalidOperationException($"'{_nextButton.Object.Name}' has no RectGeomView.");

    public Direction CurrentDirection
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateDirection();
        }
    }

    public SpeakerType CurrentSpeakerType
    {
        get => _speakerType;
        set
        {
            _speakerType = value;
            switch (value)
            {
                case SpeakerType._0:
                    SetSpeaker(_sprite_type_0, 300f, 300f);
                    break;
                case SpeakerType._1:
                    // The second figure is a little shorter than the first.
                    SetSpeaker(_sprite_type_1, 300f, 290f);
                    break;
            }
        }
    }

    public void SetText(string text) => _textView.SetText(text);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateDirection();
        _nextButton.Click.Add(() => NextClicked?.Invoke(this));
    }

    private void SetSpeaker(Sprite sprite, float width, float height)
    {
        _speakerImage.Sprite = sprite;
        var rect = _speakerImage.Rect;
        if (rect != null)
            rect.SizeDelta = new Vector2(width, height);
    }

    private void UpdateDirection()
    {
        // The figure faces the other way for every avatar but the first.
        var avatar = GameEnv.GameEnvInst?.Players[0].IconIndex ?? 0;
        var cloud = _dialogCloudView.Scale;
        switch (_direction)
        {
            case Direction.RIGHT:
                _dialogCloudView.Scale = new Vector2(-MathF.Abs(cloud.X), cloud.Y);
                _speakerView.Scale = avatar == 0 ? new Vector2(1f, 1f) : new Vector2(-1f, 1f);
                break;
            case Direction.LEFT:
                _dialogCloudView.Scale = new Vector2(MathF.Abs(cloud.X), cloud.Y);
                _speakerView.Scale = avatar == 0 ? new Vector2(-1f, 1f) : new Vector2(1f, 1f);
                break;
        }
    }
}
