/*
 * Checks the binary file format of FileUtil, a four-byte length followed by that many bytes of
 * JSON, through both its static methods and FileObjectSaveUtility. Empty input yields a default
 * value, damaged frames are refused, and a serializer context that would lose data is rejected
 * before writing. The two contexts at the end differ in whether they include fields, which that
 * last check depends on.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Brem.BremLib.Memento;

namespace Corelib.Tests.Memento;

public sealed class FileUtilTests : IDisposable
{
    public sealed class Record
    {
        public string? Name { get; set; }
        /// <summary>
        /// Deliberately a field, unlike its neighbours: System.Text.Json skips fields unless the
        /// context asks for them.
        /// </summary>
        public int Score;
        public List<int>? Steps { get; set; }
    }

    private readonly string _Path = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());

    /// <summary>
    /// Deleting a file that was never created does not throw, so tests that write nothing need no
    /// special case.
    /// </summary>
    public void Dispose() => System.IO.File.Delete(_Path);

    [Fact]
    public void Object_RoundTripsAsALengthPrefixedJsonFrame()
    {
        FileUtil.WriteToBinaryFile(_Path, new Record { Name = "Ann", Score = 12, Steps = [1, 2] }, false, CorelibTestsJsonContext.Default.Record);

        byte[] bytes = System.IO.File.ReadAllBytes(_Path);
        // The stored length counts the JSON only, not its own four bytes.
        Assert.Equal(bytes.Length - 4, BitConverter.ToInt32(bytes, 0));
        Assert.Equal('{', (char)bytes[4]);

        Record? read = FileUtil.ReadFromBinaryFile(_Path, CorelibTestsJsonContext.Default.Record);
        Assert.Equal(("Ann", 12), (read!.Name, read.Score));
        Assert.Equal(new[] { 1, 2 }, read.Steps);
    }

    [Fact]
    public void Append_AddsAFrameAndAReadTakesTheFirst()
    {
        var utility = new FileObjectSaveUtility<Record>(_Path, CorelibTestsJsonContext.Default.Record);
        utility.Save(new Record { Name = "first" });
        // The append flag puts a second frame behind the first, and reading stops after one frame.
        // Save, by contrast, replaces the whole file.
        FileUtil.WriteToBinaryFile(_Path, new Record { Name = "second" }, true, CorelibTestsJsonContext.Default.Record);
        Assert.Equal("first", utility.Load()!.Name);

        utility.Save(new Record { Name = "only" });
        Assert.Equal("only", utility.Load()!.Name);
    }

    [Fact]
    public void EmptyInput_GivesTheDefault()
    {
        System.IO.File.WriteAllBytes(_Path, []);
        Assert.Null(FileUtil.ReadFromBinaryFile(_Path, CorelibTestsJsonContext.Default.Record));
        // For a value type the default is 0, so an empty file cannot be told from a stored zero.
        Assert.Equal(0, FileUtil.ReadFromBinaryFile(_Path, CorelibTestsJsonContext.Default.Int32));
        Assert.Null(FileUtil.FromByteArray(null, CorelibTestsJsonContext.Default.Record));
        Assert.Null(FileUtil.FromByteArray([], CorelibTestsJsonContext.Default.Record));
    }

    /// <summary>
    /// In turn: too short to hold a length, a length of 50 with two bytes behind it, and a length
    /// that reads as -1.
    /// </summary>
    public static TheoryData<byte[]> Corrupt => new()
    {
        new byte[] { 1, 0 },
        new byte[] { 50, 0, 0, 0, (byte)'{', (byte)'}' },
        new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, (byte)'{' },
    };

    [Theory]
    [MemberData(nameof(Corrupt))]
    public void CorruptFrames_AreRefused(byte[] data)
    {
        Assert.Throws<InvalidDataException>(() => FileUtil.FromByteArray(data, CorelibTestsJsonContext.Default.Record));
        System.IO.File.WriteAllBytes(_Path, data);
        Assert.Throws<InvalidDataException>(() => FileUtil.ReadFromBinaryFile(_Path, CorelibTestsJsonContext.Default.Record));
    }

    [Fact]
    public void ForeignJson_FailsAsJsonWithoutRunningAnything()
    {
        // The $type entry is merely an unknown property and creates nothing; the failure comes
        // from the number 5 in the string property Name.
        byte[] json = "{\"$type\":\"System.Diagnostics.Process\",\"Name\":5}"u8.ToArray();
        byte[] frame = [.. BitConverter.GetBytes(json.Length), .. json];
        Assert.Throws<JsonException>(() => FileUtil.FromByteArray(frame, CorelibTestsJsonContext.Default.Record));
    }

    [Fact]
    public void AContextThatLeavesFieldsOut_IsRefusedBeforeTheFileIsTouched()
    {
        System.IO.File.WriteAllText(_Path, "kept");
        // This context has no metadata for Score, so the value 3 would be lost silently. The
        // refusal must come before the file is opened, since append is off and opening would erase
        // its text.
        Assert.Throws<ArgumentException>(() => FileUtil.WriteToBinaryFile(_Path, new Record { Score = 3 }, false, PropertiesOnlyJsonContext.Default.Record));
        Assert.Equal("kept", System.IO.File.ReadAllText(_Path));
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(FileUtilTests.Record))]
[JsonSerializable(typeof(int))]
internal sealed partial class CorelibTestsJsonContext : JsonSerializerContext
{
}

[JsonSerializable(typeof(FileUtilTests.Record))]
internal sealed partial class PropertiesOnlyJsonContext : JsonSerializerContext
{
}
