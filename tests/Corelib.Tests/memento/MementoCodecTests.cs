/*
 * Checks the byte format used for saved state: numbers, strings and lists of length-prefixed
 * blocks. Writers return small arrays that CombineBuffers joins; readers take the whole image and
 * a position passed by reference, which they move past what they read, so values must be read in
 * the order they were written. Other tests cover damaged lengths, which must be refused, and the
 * saving of whole files. The alias is needed because the plain name Memento means a namespace
 * here.
 */
using MementoBase = Brem.BremLib.Memento.Memento;
using Brem.BremLib.Memento;

namespace Corelib.Tests.Memento;

public class MementoCodecTests
{
    /// <summary>
    /// Hands its bytes through unchanged, so a list image shows nothing but the framing. Image may
    /// be null to test a memento without data.
    /// </summary>
    private sealed class BytesMemento : MementoBase
    {
        public byte[]? Image;

        public BytesMemento(byte[]? image)
        {
            Image = image;
        }

        public override byte[]? GetData() => Image;

        public override void SetData(byte[] data) => Image = data;
    }

    [Fact]
    public void String_IsItsByteLengthThenUtf16LittleEndian()
    {
        byte[] buffer = MementoBase.CreateBufferForString("abc");
        // Three characters of two bytes each give a length of 6, stored in four bytes before the
        // text.
        Assert.Equal(new byte[] { 6, 0, 0, 0, 0x61, 0, 0x62, 0, 0x63, 0 }, buffer);

        int pointer = 0;
        Assert.Equal("abc", MementoBase.GetString(buffer, ref pointer, out int size));
        Assert.Equal(10, pointer);
        // The size includes the prefix, 4 + 6, and so equals the distance the position moved.
        Assert.Equal(10, size);
    }

    [Fact]
    public void Numbers_AreLittleEndianAndReadBackInOrder()
    {
        byte[] image = MementoBase.CombineBuffers(new List<byte[]>
        {
            MementoBase.GetBytes(true), MementoBase.GetBytes((byte)7), MementoBase.GetBytes((short)-2),
            MementoBase.GetBytes(0x01020304), MementoBase.GetBytes(-5L), MementoBase.GetBytes(1.5f),
            MementoBase.GetBytes('Ж'), MementoBase.GetBytes(2.25),
        });
        // The short -2 is stored as FE FF, and the integer 0x01020304 appears with its lowest
        // byte, 4, first.
        Assert.Equal(new byte[] { 1, 7, 0xFE, 0xFF, 4, 3, 2, 1 }, image[..8]);

        int p = 0;
        Assert.True(MementoBase.GetBool(image, ref p));
        Assert.Equal(7, MementoBase.GetByte(image, ref p));
        Assert.Equal(-2, MementoBase.GetShort(image, ref p));
        Assert.Equal(0x01020304, MementoBase.GetInt(image, ref p));
        Assert.Equal(-5L, MementoBase.GetLong(image, ref p));
        Assert.Equal(1.5f, MementoBase.GetFloat(image, ref p));
        // The character is read as raw bytes: its code 0x0416 is stored low byte first.
        Assert.Equal(new byte[] { 0x16, 0x04 }, MementoBase.GetByteArray(image, 2, ref p));
        // Only the double is left, and it takes eight bytes.
        Assert.Equal(image.Length - 8, p);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 2, 0x40 }, image[^8..]);
    }

    [Fact]
    public void TypedRead_KnowsFourTypesAndSkipsOthers()
    {
        byte[] image = MementoBase.CombineBuffers(new[]
        {
            MementoBase.GetBytes(true), MementoBase.GetBytes((byte)9), MementoBase.GetBytes(-3),
            MementoBase.GetBytes(0.5f), MementoBase.GetBytes(1L),
        });
        int p = 0;
        Assert.Equal(true, MementoBase.GetType<bool>(image, ref p));
        Assert.Equal((byte)9, MementoBase.GetType<byte>(image, ref p));
        Assert.Equal(-3, MementoBase.GetType<int>(image, ref p));
        Assert.Equal(0.5f, MementoBase.GetType<float>(image, ref p));
        // A long gives null, but the position still moves on by its eight bytes, so values behind
        // an unsupported one stay readable.
        Assert.Null(MementoBase.GetType<long>(image, ref p));
        Assert.Equal(image.Length, p);
    }

    /// <summary>
    /// An integer needs four bytes. The starts leave three bytes at 0, three bytes at 2, a position
    /// beyond the end, and a negative position.
    /// </summary>
    public static TheoryData<byte[], int> CutImages => new()
    {
        { new byte[] { 1, 2, 3 }, 0 },
        { new byte[] { 1, 2, 3, 4, 5 }, 2 },
        { new byte[] { 1 }, 2 },
        { new byte[] { 1 }, -1 },
    };

    [Theory]
    [MemberData(nameof(CutImages))]
    public void ReadingPastTheEnd_IsRefusedWithoutMovingOn(byte[] image, int start)
    {
        int p = start;
        Assert.Throws<ArgumentException>(() => MementoBase.GetInt(image, ref p));
        Assert.Equal(start, p);
    }

    /// <summary>
    /// The stored lengths are 2147483647, -2 and 4, with two bytes of text present. Adding a
    /// position to the first overflows an int, so a plain check of position plus length against the
    /// array size could wrap round and pass.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 0x61, 0 })]
    [InlineData(new byte[] { 0xFE, 0xFF, 0xFF, 0xFF, 0x61, 0 })]
    [InlineData(new byte[] { 4, 0, 0, 0, 0x61, 0 })]
    public void CorruptStringLength_IsRefusedBeforeAllocating(byte[] image)
    {
        int p = 0;
        Assert.Throws<ArgumentException>(() => MementoBase.GetString(image, ref p));
        Assert.Throws<ArgumentException>(() => MementoBase.GetByteArray(image, int.MaxValue, ref p));
    }

    [Fact]
    public void ListImage_IsOneLengthPrefixedBlockPerMemento()
    {
        var list = new Mementos();
        var first = new BytesMemento(new byte[] { 1, 2, 3 });
        list.Add(first);
        list.Add(new BytesMemento([]));
        list.Add(new BytesMemento(null));

        byte[] image = list.GetByteArray();
        // The first block is length 3 and its bytes. An empty and a null memento both become a
        // bare zero length, so reading back cannot tell them apart.
        Assert.Equal(new byte[] { 3, 0, 0, 0, 1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0 }, image);

        byte[][] blocks = Mementos.Parse(image);
        Assert.Equal(new[] { 3, 0, 0 }, blocks.Select(b => b.Length));
        Assert.Empty(Mementos.Parse([]));
        Assert.Empty(new Mementos().GetByteArray());

        list.Remove(first);
        Assert.Equal(2, list.Length);
        Assert.Equal(2, list.GetAll().Count);
        // Joining writes no lengths, so the borders between the inner arrays are lost.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, Mementos.ConvertJaggedArrayToArray(new[] { new byte[] { 1, 2 }, new byte[] { 3, 4 } }));
        Assert.Empty(Mementos.ConvertJaggedArrayToArray(null));
    }

    /// <summary>
    /// The first claims 5 bytes but has 2, the second has an empty block and then two bytes that
    /// are too few for another length, and the third claims -1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 5, 0, 0, 0, 1, 2 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 1, 0 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF })]
    public void CorruptListImage_IsRefused(byte[] image)
    {
        Assert.Throws<ArgumentException>(() => Mementos.Parse(image));
    }

    [Fact]
    public void Saver_WritesAndReadsWholeFiles()
    {
        string path = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        try
        {
            var saver = new MementoSaver();
            saver.Save(new byte[] { 9, 8, 7 }, path);
            // The second image is shorter on purpose: if the file were not cut down, 8 and 7 would
            // remain behind the 1.
            saver.Save(new byte[] { 1 }, path);
            Assert.Equal(new byte[] { 1 }, saver.Load(path));
        }
        finally
        {
            // Runs when an assertion fails too, so no temporary file stays behind.
            System.IO.File.Delete(path);
        }
    }
}
