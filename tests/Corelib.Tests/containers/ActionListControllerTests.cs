/*
 * Makes changes through an ActionListController and watches them through ActionListElements, its
 * reading side. One log collects the reader's events in order, each with a flag telling whether
 * the sender was the reader itself, so handlers never see another object as the source.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class ActionListControllerTests
{
    [Fact]
    public void ReadingSideReRaisesEveryChangeWithItselfAsSender()
    {
        var controller = new ActionListController<int>();
        var reader = controller.ActionListElements;
        var log = new List<string>();
        reader.ElementsAdded += (s, e) => log.Add($"{ReferenceEquals(s, reader)} added {string.Join(",", e)}");
        reader.ElementsRemoved += (s, e) => log.Add($"{ReferenceEquals(s, reader)} removed {string.Join(",", e)}");
        reader.ElementsUpdated += (s, r, a) => log.Add($"{ReferenceEquals(s, reader)} updated {r[0]}>{a[0]}");
        reader.Cleared += s => log.Add($"{ReferenceEquals(s, reader)} cleared");

        controller.AddElements(new[] { 1, 2, 3 });
        controller.RemoveElements(new[] { 2 });
        controller.UpdateElements(new[] { 1 }, new[] { 4 });
        // An update removes the old value and appends the new one: [1,3] with 1 replaced by 4
        // becomes [3,4], not [4,3].
        Assert.Equal(new[] { 3, 4 }, reader.List);
        Assert.Equal(4, reader[1]);
        Assert.Equal(new[] { 3, 4 }, reader.ToArray());
        controller.Clear();

        Assert.Equal(new[] { "True added 1,2,3", "True removed 2", "True updated 1>4", "True cleared" }, log);
        Assert.Empty(controller.Elements);
    }
}
