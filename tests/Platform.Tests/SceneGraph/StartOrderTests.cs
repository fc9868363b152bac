using Platform.Backends.Headless;
using Platform.SceneGraph;

namespace Platform.Tests.SceneGraph;

public class StartOrderTests
{
    private sealed class Probe : SceneComponent
    {
        public List<string>? Log;
        public string Tag = "";
        protected internal override void OnCreated() => Log!.Add($"created {Tag}");
        protected internal override void OnStart() => Log!.Add($"start {Tag}");
        protected internal override void OnFrame() => Log!.Add($"frame {Tag}");
    }

    private static Probe Add(SceneObject o, List<string> log, string tag)
    {
        var p = o.Add<Probe>();
        p.Log = log;
        p.Tag = tag;
        return p;
    }

    [Fact]
    public void Every_component_is_created_before_any_starts_in_creation_order_active_or_not()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var main = d.Scene.CreateObject("Main");
        Add(main, log, "main");
        var hidden = d.Scene.CreateObject("Hidden");
        hidden.Active = false;
        Add(hidden, log, "hidden");
        Add(d.Scene.CreateObject("Driver"), log, "driver");

        d.Frame();

        Assert.Equal(new[]
        {
            "created main", "created hidden", "created driver",
            "start main", "start hidden", "start driver",
            "frame main", "frame driver",
        }, log);
    }
}
