using System.Text.Json;
using Brem.BremLib.Memento;

namespace Corelib.Tests.Memento;

public sealed class FileUtilTests : IDisposable
{
    public sealed class Record
    {
        public string? Name { get; set; }
        public int Score;
        public List<int>? Steps { get; set; }
    }

    private readonly string _Path = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());

    public void Dispose() => System.IO.File.Delete(_Path);

    [Fact]
    public void Object_RoundTripsAsALengthPrefixedJsonFrame()
    {
        FileUtil.WriteToBinaryFile(_Path, new Record { Name = "Ann", Score = 12, Steps = [1, 2] }, false);

        byte[] bytes = System.IO.File.ReadAllBytes(_Path);
        Assert.Equal(bytes.Length - 4, BitConverter.ToInt32(bytes, 0));
        Assert.Equal('{', (char)bytes[4]);

        Record? read = FileUtil.ReadFromBinaryFile<Record>(_Path);
        Assert.Equal(("Ann", 12), (read!.Name, read.Score));
        Assert.Equal(new[] { 1, 2 }, read.Steps);
    }

    [Fact]
    public void Append_AddsAFrameAndAReadTakesTheFirst()
    {
        var utility = new FileObjectSaveUtility<Record>(_Path);
        utility.Save(new Record { Name = "first" });
        FileUtil.WriteToBinaryFile(_Path, new Record { Name = "second" }, true);
        Assert.Equal("first", utility.Load()!.Name);

        utility.Save(new Record { Name = "only" });
        Assert.Equal("only", utility.Load()!.Name);
    }

    [Fact]
    public void EmptyInput_GivesTheDefault()
    {
        System.IO.File.WriteAllBytes(_Path, []);
        Assert.Null(FileUtil.ReadFromBinaryFile<Record>(_Path));
        Assert.Equal(0, FileUtil.ReadFromBinaryFile<int>(_Path));
        Assert.Null(FileUtil.FromByteArray<Record>(null));
        Assert.Null(FileUtil.FromByteArray<Record>([]));
    }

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
        Assert.Throws<InvalidDataException>(() => FileUtil.FromByteArray<Record>(data));
        System.IO.File.WriteAllBytes(_Path, data);
        Assert.Throws<InvalidDataException>(() => FileUtil.ReadFromBinaryFile<Record>(_Path));
    }

    [Fact]
    public void ForeignJson_FailsAsJsonWithoutRunningAnything()
    {
        byte[] json = "{\"$type\":\"System.Diagnostics.Process\",\"Name\":5}"u8.ToArray();
        byte[] frame = [.. BitConverter.GetBytes(json.Length), .. json];
        Assert.Throws<JsonException>(() => FileUtil.FromByteArray<Record>(frame));
    }
}
