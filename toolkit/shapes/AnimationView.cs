using Brem.BremLib;
using Platform.Assets;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>
/// A sprite view that plays its frames: from a start frame through a number of full turns to a finish frame,
/// one frame per time step. Its owner advances it with <see cref="UpdateStep"/>.
/// </summary>
public class AnimationView : SpriteGeomView
{
    [SceneField]
    private Sprite[] m_Sprites = [];

    private SignalFunction? m_SignalFunction;
    private int m_CurrentFramePoint;
    private int m_FinishSpriteIndex;

    public event ViewHandler? Finished;

    public bool IsFinished { get; private set; }

    protected Sprite[] Sprites
    {
        get => m_Sprites;
        set => m_Sprites = value;
    }

    public void SetUp(int startSpriteIndex, int finishSpriteIndex, float time, int cycles)
    {
        int n = m_Sprites.Length;
        int times = finishSpriteIndex + cycles * n - startSpriteIndex;
        if (m_SignalFunction != null)
        {
            m_SignalFunction.Signaled -= SignalFunctionOnSignaled;
            m_SignalFunction.Finished -= SignalFunctionOnFinished;
        }
        // A run that needs no signal (or a negative number of them) ends at its first step instead of never.
        m_SignalFunction = new SignalFunction(Math.Max(times, 0), time, 0f);
        m_CurrentFramePoint = startSpriteIndex;
        m_FinishSpriteIndex = finishSpriteIndex;
        Image = m_Sprites[startSpriteIndex];
        m_SignalFunction.Signaled += SignalFunctionOnSignaled;
        m_SignalFunction.Finished += SignalFunctionOnFinished;
        IsFinished = false;
    }

    public void UpdateStep(float dt)
    {
        if (m_SignalFunction == null)
            return;
        if (!IsFinished && m_SignalFunction.RemainTimes <= 0)
        {
            Finish();
            return;
        }
        m_SignalFunction.Update(dt);
    }

    private void SignalFunctionOnSignaled(SignalFunction signalFunction)
    {
        m_CurrentFramePoint++;
        if (m_CurrentFramePoint >= m_Sprites.Length)
            m_CurrentFramePoint = 0;
        Image = m_Sprites[m_CurrentFramePoint];
    }

    private void SignalFunctionOnFinished(SignalFunction signalFunction) => Finish();

    private void Finish()
    {
        IsFinished = true;
        Image = m_Sprites[m_FinishSpriteIndex];
        Finished?.Invoke(this);
    }
}
