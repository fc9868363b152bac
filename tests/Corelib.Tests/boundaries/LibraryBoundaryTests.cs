/*
 * Reads the metadata of the assembly that holds Trace and checks what it refers to, without
 * running any of its code. Open supplies the reader, FullName turns type reference handles into
 * names, and the resulting sets are intersected with the forbidden lists. Because an empty
 * intersection would also result from a broken scan, the test first looks for references known to
 * be present.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Brem.BremLib;

namespace Corelib.Tests.Boundaries;

/// <summary>The core library runs on its caller's thread and time: it must not reach for a clock or a thread.</summary>
public class LibraryBoundaryTests
{
    /// <summary>
    /// Names are compared whole, so each type needs its own entry. Generic types carry their arity
    /// in metadata, hence Task`1 beside Task.
    /// </summary>
    private static readonly string[] ForbiddenTypes =
    {
        "System.Diagnostics.Stopwatch",
        "System.Threading.Thread",
        "System.Threading.ThreadPool",
        "System.Threading.Timer",
        "System.Threading.Tasks.Task",
        "System.Threading.Tasks.Task`1",
        "System.Timers.Timer",
        "System.Threading.Tasks.Parallel",
    };

    /// <summary>
    /// A property read is stored as a call to its getter, so the entries use the get_ names.
    /// </summary>
    private static readonly (string Type, string Member)[] ForbiddenMembers =
    {
        ("System.DateTime", "get_Now"),
        ("System.DateTime", "get_UtcNow"),
        ("System.DateTime", "get_Today"),
        ("System.DateTimeOffset", "get_Now"),
        ("System.DateTimeOffset", "get_UtcNow"),
        ("System.Environment", "get_TickCount"),
        ("System.Environment", "get_TickCount64"),
    };

    /// <summary>
    /// The caller must dispose pe, and only after the last use of the reader, which reads from
    /// memory that pe owns.
    /// </summary>
    private static MetadataReader Open(out PEReader pe)
    {
        var path = typeof(Trace).Assembly.Location;
        pe = new PEReader(System.IO.File.OpenRead(path));
        return pe.GetMetadataReader();
    }

    private static string FullName(MetadataReader reader, EntityHandle handle)
    {
        // A member's parent can also be another kind of handle, such as a constructed generic
        // type. Those yield an empty name, which matches no forbidden entry.
        if (handle.Kind != HandleKind.TypeReference)
            return "";
        var type = reader.GetTypeReference((TypeReferenceHandle)handle);
        var ns = reader.GetString(type.Namespace);
        var name = reader.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    [Fact]
    public void ReferencesOnlyTheRuntime()
    {
        var names = typeof(Trace).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();
        Assert.All(names, n => Assert.True(
            n.StartsWith("System", StringComparison.Ordinal) || n == "netstandard" || n == "mscorlib",
            $"Corelib references {n}"));
    }

    [Fact]
    public void UsesNoClockAndNoThread()
    {
        var reader = Open(out var pe);
        using (pe)
        {
            var types = reader.TypeReferences.Select(h => FullName(reader, h)).ToHashSet();
            Assert.Contains("System.Exception", types); // the scan sees real references
            Assert.Empty(types.Intersect(ForbiddenTypes));

            var members = reader.MemberReferences
                .Select(h => reader.GetMemberReference(h))
                .Select(m => (FullName(reader, m.Parent), reader.GetString(m.Name)))
                .ToHashSet();
            // Shows that parent and member names are paired correctly before the empty
            // intersection below is relied on.
            Assert.Contains(("System.MathF", "Acos"), members);
            Assert.Empty(members.Intersect(ForbiddenMembers));
        }
    }
}
