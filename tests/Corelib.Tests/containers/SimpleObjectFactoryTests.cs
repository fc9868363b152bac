/*
 * Checks that SimpleObjectFactory works as a last-in, first-out pool over a creator callback.
 * xUnit builds the class anew for each test, so the pool and its two lists start empty. _created
 * records calls of the creator and _released those of the release handler, which is how the tests
 * tell a new object from a reused one.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class SimpleObjectFactoryTests
{
    private sealed class Cell
    {
        public bool Hidden { get; set; }
    }

    private readonly Cell _template = new();
    private readonly List<Cell> _created = new();
    private readonly List<Cell> _released = new();
    private readonly SimpleObjectFactory<Cell> _pool;

    public SimpleObjectFactoryTests()
    {
        _pool = new SimpleObjectFactory<Cell>(_template, t =>
        {
            Assert.Same(_template, t);
            var c = new Cell();
            _created.Add(c);
            return c;
        }, c => { c.Hidden = true; _released.Add(c); });
    }

    [Fact]
    public void RequestMakesNewOnlyWhenThePoolIsEmptyAndReusesLastReleasedFirst()
    {
        IFactory<Cell> pool = _pool;
        var x = pool.Request();
        var y = pool.Request();
        Assert.Equal(2, _created.Count);

        pool.Release(x);
        pool.Release(y);
        Assert.Same(y, pool.Request());
        Assert.Same(x, pool.Request());
        Assert.Equal(2, _created.Count);
        // Both released cells are out again, so the pool is empty and the creator runs a third
        // time.
        Assert.NotSame(x, pool.Request());
        Assert.Equal(3, _created.Count);
    }

    [Fact]
    public void ReleasingTwiceCallsTheReleaseHandlerOnce()
    {
        var x = _pool.Request();
        _pool.Release(x);
        // Releasing a cell that is already in the pool is ignored; otherwise _released would hold
        // it twice.
        _pool.Release(x);
        Assert.Single(_released);
        Assert.True(x.Hidden);
        Assert.Same(x, _pool.Request());
        Assert.Single(_created);
    }

    [Fact]
    public void MissingTemplateOrCreatorFailsAtConstruction()
    {
        var noTemplate = Assert.Throws<ArgumentNullException>(() => new SimpleObjectFactory<Cell>(null!, t => t));
        Assert.Null(noTemplate.ParamName);
        var noCreator = Assert.Throws<ArgumentNullException>(() => new SimpleObjectFactory<Cell>(_template, null!));
        Assert.Null(noCreator.ParamName);
        // The release handler is optional: with null, a release simply has nothing to call.
        var noRelease = new SimpleObjectFactory<Cell>(_template, t => new Cell(), null);
        noRelease.Release(noRelease.Request());
    }
}
