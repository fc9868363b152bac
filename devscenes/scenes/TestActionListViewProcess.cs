/*
 * Fills the inherited scenario list; the base class then runs it in exactly this order, starting
 * each scenario when the one before has passed. All scenarios share one view, so each begins with
 * whatever the previous one left there.
 */
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// Checks the animated list view with 89 action-list scenarios, which run over the following frames as
/// the view's animations come to rest. The view must have five places.
/// </summary>
public class TestActionListViewProcess : ScenarioScene
{
    /// <summary>
    /// Given to the scenarios as a number, not read from the view, so it must be changed together
    /// with the scene.
    /// </summary>
    private const int MaxVisible = 5;

    [SceneField]
    private ActionListView? _actionListView = null;

    public override void CreateScenarios()
    {
        var view = _actionListView!;
        _scenarios.Add(new ScenarioActionView_Add5Elements(view));
        _scenarios.Add(new ScenarioActionView_Add10Elements(view));
        _scenarios.Add(new ScenarioActionView_Add100Elements(view));
        for (int v = 0; v < 5; v++)
            _scenarios.Add(new ScenarioActionView_Add5AndRemoveElements(view, v));

        // With five additions the elements just fill the five places; the groups with six and
        // seven go beyond them. Some removal lists are not ascending, such as [4, 0].
        AddRemovalGroup(view, 5, [[0], [1], [2], [3], [4]]);
        AddRemovalGroup(view, 5, [[0, 1], [1, 2], [2, 3], [3, 4], [4, 0]]);
        AddRemovalGroup(view, 5, [[0, 2], [1, 3], [2, 4], [3, 1], [4, 2]]);
        AddRemovalGroup(view, 5, [[0, 1, 3], [1, 2, 4], [2, 3, 1], [3, 4, 2], [4, 0, 3]]);
        AddRemovalGroup(view, 6, [[0], [1], [2], [3], [4]]);
        AddRemovalGroup(view, 6, [[0, 3], [1, 4], [2, 0], [3, 1], [4, 2]]);
        AddRemovalGroup(view, 7, [[0, 3], [1, 4], [2, 0], [3, 1], [4, 2]]);
        // Range gives 0 to 94, so 95 of the 100 additions are named for removal and five remain,
        // as many as the view has places.
        AddRemovalGroup(view, 100, [Enumerable.Range(0, 95).ToArray()]);

        _scenarios.Add(new ScenarioActionView_AddElements(view, MaxVisible, [2, 3, 5, 7, 11], 0f));
        // Same as the list above except that the value 2 comes twice, to cover equal elements.
        _scenarios.Add(new ScenarioActionView_AddElements(view, MaxVisible, [2, 3, 5, 7, 2], 0f));
        foreach (var pause in Pauses)
            _scenarios.Add(new ScenarioActionView_AddAndRemoveConcreteElements(view, MaxVisible, [2, 3, 5, 7, 11], [11], pause));
        foreach (var pause in Pauses)
            _scenarios.Add(new ScenarioActionView_AddAndRemoveConcreteElements(view, MaxVisible, [2, 3, 5, 7, 2], [2], pause));
        // Three equal elements are added and two are named for removal; this case runs only with
        // the pause.
        _scenarios.Add(new ScenarioActionView_AddAndRemoveConcreteElements(view, MaxVisible, [2, 2, 3, 5, 7, 2], [2, 2], 1f));
        foreach (var pause in Pauses)
            _scenarios.Add(new ScenarioActionView_AddAndRemoveSequentialElements(view, pause));
    }

    /// <summary>Each group runs once without pauses and then, in the same order, with one-second pauses.</summary>
    private static readonly float[] Pauses = [0f, 1f];

    /// <summary>
    /// The pause is the outer loop: five removal lists give ten scenarios, first all five with 0,
    /// then all five with 1.
    /// </summary>
    private void AddRemovalGroup(ActionListView view, int additions, int[][] removals)
    {
        foreach (var pause in Pauses)
        {
            foreach (var removal in removals)
                _scenarios.Add(new ScenarioActionView_AddAndRemoveElements(view, MaxVisible, additions, removal, pause));
        }
    }
}
