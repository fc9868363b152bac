/*
 * Builds a table of positions and scenario types, one row per type, and turns every position into
 * a scenario on the inherited list. The base class starts the run once the list is full. Because
 * each scenario reports within its own start and the next one starts from that report, the calls
 * nest: 123 scenarios deep when all pass, and deeper with every position added.
 */
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// Checks the anchors of two sprite views and one rectangle view: 41 sprite rows on each sprite view, then
/// 41 rectangle rows. Every scenario reports inside its own start, so the whole run ends inside the scene's start.
/// </summary>
public class TestSpriteGeomView : ScenarioScene
{
    [SceneField]
    private SpriteGeomView? _spriteGeomView0 = null;

    [SceneField]
    private SpriteGeomView? _spriteGeomView1 = null;

    [SceneField]
    private RectGeomView? _rectGeomView0 = null;

    public override void CreateScenarios()
    {
        // The first sprite view finishes all its rows before the second begins.
        AddSpriteRows(_spriteGeomView0!);
        AddSpriteRows(_spriteGeomView1!);
        AddRectRows(_rectGeomView0!);
    }

    /// <summary>
    /// The scenario type decides what is set and checked; a row only supplies positions. Three rows
    /// hold 3, 4 and 4 positions and six hold 5, which makes 41. Negative coordinates cover places
    /// left of and below the origin.
    /// </summary>
    private void AddSpriteRows(SpriteGeomView view)
    {
        Row(P(0, 0), P(100, 100), P(100, 2100)).Each(p => new ChangeSpriteGeomViewCenterPositionScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(100, 2100), P(-700, 2139)).Each(p => new ChangeSpriteGeomViewCenterPositionCheckLeftBottomScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(100, 2100), P(-700, 2139)).Each(p => new ChangeSpriteGeomViewCenterPositionCheckRightBottomScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(-100, 100), P(10450, 9100), P(10, 1)).Each(p => new ChangeSpriteGeomViewCenterPositionCheckLeftTopScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(1987, 204), P(33, 29), P(800, 1200)).Each(p => new ChangeSpriteGeomViewCenterPositionCheckRightTopScenario(view, p), _scenarios);
        // At 34534100 neighbouring floats are 4 apart, so a half height added to it is rounded to
        // such a step; the comparison has to allow for that.
        Row(P(0, 0), P(100, 100), P(123, 34534100), P(124, 345), P(4353, 234)).Each(p => new ChangeSpriteGeomViewBottomLeftPositionCheckCenterScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(14300, 3100), P(1600, -100), P(9100, 1400)).Each(p => new ChangeSpriteGeomViewBottomRightPositionCheckCenterScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(3100, 14300), P(9100, 100), P(100, 1400)).Each(p => new ChangeSpriteGeomViewTopLeftPositionCheckCenterScenario(view, p), _scenarios);
        Row(P(0, 0), P(100, 100), P(3100, 14300), P(9100, 100), P(100, 1400)).Each(p => new ChangeSpriteGeomViewTopRightPositionCheckCenterScenario(view, p), _scenarios);
    }

    /// <summary>
    /// One row of 6 and seven of 5 again make 41. The positions differ from row to row, apart from
    /// the origin that opens each one, and none is negative.
    /// </summary>
    private void AddRectRows(RectGeomView view)
    {
        Row(P(0, 0), P(134, 127), P(14, 17), P(34, 27), P(1347, 1827), P(1, 1)).Each(p => new ChangeGeomViewCenterCheckLeftBottomScenario(view, p), _scenarios);
        Row(P(0, 0), P(134, 127), P(14, 17), P(34, 27), P(1347, 1827)).Each(p => new ChangeGeomViewCenterCheckRightBottomScenario(view, p), _scenarios);
        Row(P(0, 0), P(1347, 1827), P(147, 187), P(134, 827), P(17, 27)).Each(p => new ChangeGeomViewCenterCheckLeftTopScenario(view, p), _scenarios);
        Row(P(0, 0), P(13127, 1827), P(1456, 1687), P(13564, 87), P(1567, 2567)).Each(p => new ChangeGeomViewCenterCheckRightTopScenario(view, p), _scenarios);
        Row(P(0, 0), P(127, 17), P(146, 87), P(134, 7), P(157, 567)).Each(p => new ChangeGeomViewBottomLeftCheckCenterScenario(view, p), _scenarios);
        Row(P(0, 0), P(17, 127), P(1469, 897), P(13674, 709), P(1, 5)).Each(p => new ChangeGeomViewBottomRightCheckCenterScenario(view, p), _scenarios);
        Row(P(0, 0), P(1897, 18927), P(169, 87), P(174, 7), P(189, 567)).Each(p => new ChangeGeomViewTopLeftCheckCenterScenario(view, p), _scenarios);
        Row(P(0, 0), P(187, 189), P(19, 7), P(14, 78), P(18769, 57667)).Each(p => new ChangeGeomViewTopRightCheckCenterScenario(view, p), _scenarios);
    }

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Lets a row be written as a plain argument list while giving Each the array it extends.
    /// </summary>
    private static Vector2[] Row(params Vector2[] positions) => positions;
}
