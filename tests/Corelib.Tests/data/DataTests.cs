/*
 * Checks the Data payload classes: when they raise change events and what IsEqual means for each.
 * IsEqual compares content for IntData and TextData but identity for ObjectData. It is separate
 * from Equals, which for IntData stays at reference identity, so ActionList does not match a copy
 * with the same number.
 */
using Brem.BremLib;

namespace Corelib.Tests.Data;

public class DataTests
{
    private sealed class DerivedIntData : IntData
    {
        public DerivedIntData(int value) : base(value)
        {
        }
    }

    /// <summary>
    /// Gives the test a public way to call FireUpdatedEvent, which raises Updated with the instance
    /// as sender.
    /// </summary>
    private sealed class FiringData : Brem.BremLib.Data
    {
        public override bool IsEqual(Brem.BremLib.Data? data) => false;
        public void Fire() => FireUpdatedEvent();
    }

    [Fact]
    public void TextDataRaisesOnlyForANewString()
    {
        var text = new TextData("a");
        var raised = new List<ITextData>();
        text.NameChanged += t => raised.Add(t);
        text.Value = "a";
        Assert.Empty(raised);
        text.Value = "b";
        Assert.Equal(new ITextData[] { text }, raised);
        // Null counts as a new value, so the event is raised a second time.
        text.Value = null;
        Assert.Equal(2, raised.Count);
        Assert.Null(new TextData().Value);
    }

    /// <summary>
    /// A derived type with the same number still matches, text is case-sensitive, and two null
    /// texts are equal. Two ObjectData around one shared object differ; only the very same instance
    /// matches.
    /// </summary>
    public static TheoryData<Brem.BremLib.Data, Brem.BremLib.Data?, bool> Pairs()
    {
        var shared = new object();
        var obj = new ObjectData(shared);
        return new()
        {
            { new IntData(3), new IntData(3), true },
            { new IntData(3), new DerivedIntData(3), true },
            { new IntData(3), new IntData(4), false },
            { new IntData(3), new TextData("3"), false },
            { new IntData(), null, false },
            { new TextData("x"), new TextData("x"), true },
            { new TextData("x"), new TextData("X"), false },
            { new TextData(), new TextData(), true },
            { new TextData("x"), null, false },
            { new ObjectData(shared), new ObjectData(shared), false },
            { obj, obj, true },
        };
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void IsEqual(Brem.BremLib.Data a, Brem.BremLib.Data? b, bool expected)
    {
        Assert.Equal(expected, a.IsEqual(b));
    }

    [Fact]
    public void PayloadsKeepIdentityEquality()
    {
        Assert.False(new IntData(3).Equals(new IntData(3)));
        var list = new ActionList<Brem.BremLib.Data> { };
        list.Add(new IntData(1));
        list.Remove(new IntData(1));
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void UpdatedIsRaisedBySubclasses()
    {
        var data = new FiringData();
        Brem.BremLib.Data? sender = null;
        data.Updated += d => sender = d;
        data.Fire();
        Assert.Same(data, sender);
    }
}
