/*
 * Turns the bytes of a PNG into a flat RGBA array that can be read pixel by pixel, searched for
 * colours and alpha, or compared with another image. Decode walks the chunks once, taking the size
 * and channel count from IHDR and gathering the IDAT data. It then inflates that data, Unfilter
 * undoes the prediction of each row, and ToRgba widens each pixel to four bytes. The array is not
 * changed after construction, so the queries can run in any order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Window.Tests;

/// <summary>Decodes an 8-bit, non-interlaced PNG (grey, RGB, with or without alpha) into RGBA pixels.</summary>
public sealed class PngPixels
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Four bytes per pixel, rows from top to bottom without padding: in an image 10 wide, pixel
    /// (3, 2) starts at (2 * 10 + 3) * 4 = 92.
    /// </summary>
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel as 0xRRGGBBAA.</summary>
    public uint this[int x, int y] => BinaryPrimitives.ReadUInt32BigEndian(_rgba.AsSpan((y * Width + x) * 4, 4));

    public static PngPixels Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngPixels Decode(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks are pieces of one zlib stream that may be cut at any byte, so they are
        // joined before inflating.
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        while (offset + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[offset..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(offset + 4, 4));
            var data = file.Slice(offset + 8, length);
            // The 12 is four bytes each for length, type and the trailing checksum, which is
            // stepped over. Chunk types without a case below are skipped this way.
            offset += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    channels = Header(bitDepth: data[8], colorType: data[9], interlace: data[12]);
                    break;
                case "IDAT":
                    compressed.Write(data);
                    break;
                case "IEND":
                    // A break here leaves only the switch; moving the offset to the end is what
                    // stops the loop.
                    offset = file.Length;
                    break;
            }
        }
        // Header returns 1 to 4 or throws, so 0 means that no IHDR was met.
        if (channels == 0)
        {
            throw new InvalidDataException("The PNG has no header.");
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by its filter byte: a 2x2 RGB image has stride 6 and inflates to 14
        // bytes. ReadExactly throws if the data ends sooner.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);
        return new PngPixels(width, height, ToRgba(Unfilter(raw, stride, channels, height), channels));
    }

    /// <summary>How many different colours the image has, counting up to a limit.</summary>
    public int CountDistinctColors(int limit)
    {
        var seen = new HashSet<uint>();
        // Stops once the limit is reached, so the result never exceeds a positive limit.
        for (var i = 0; i < _rgba.Length && seen.Count < limit; i += 4)
        {
            seen.Add(BinaryPrimitives.ReadUInt32BigEndian(_rgba.AsSpan(i, 4)));
        }
        return seen.Count;
    }

    /// <summary>The largest difference of a colour channel between two images of one size, and where it is.</summary>
    public (int Difference, int X, int Y) LargestDifference(PngPixels other)
    {
        if ((Width, Height) != (other.Width, other.Height))
        {
            throw new ArgumentException($"The images differ in size: {Width}x{Height} and {other.Width}x{other.Height}.", nameof(other));
        }
        var worst = (0, 0, 0);
        for (var i = 0; i < _rgba.Length; i++)
        {
            var difference = Math.Abs(_rgba[i] - other._rgba[i]);
            // The strict comparison keeps the first of equal differences in row order; identical
            // images give (0, 0, 0). Alpha counts as a channel too.
            if (difference > worst.Item1)
            {
                var pixel = i / 4;
                worst = (difference, pixel % Width, pixel / Width);
            }
        }
        return worst;
    }

    /// <summary>The smallest alpha of any pixel.</summary>
    public byte MinimumAlpha()
    {
        byte min = 255;
        for (var i = 3; i < _rgba.Length; i += 4)
        {
            min = Math.Min(min, _rgba[i]);
        }
        return min;
    }

    private static int Header(byte bitDepth, byte colorType, byte interlace)
    {
        // Unfilter and ToRgba rely on one byte per sample and on rows stored in order.
        if (bitDepth != 8 || interlace != 0)
        {
            throw new NotSupportedException($"Only 8-bit non-interlaced PNGs are read (depth {bitDepth}, interlace {interlace}).");
        }
        return colorType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw new NotSupportedException($"PNG colour type {colorType} is not read."),
        };
    }

    private static byte[] Unfilter(byte[] raw, int stride, int bpp, int height)
    {
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // Prediction uses the finished row above, so rows must be decoded from the top; the
            // first row sees zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // Stepping back by bpp reaches the same channel of the pixel to the left, with 0
                // before the first pixel.
                int a = i >= bpp ? row[i - bpp] : 0;
                int b = above[i];
                int c = i >= bpp ? above[i - bpp] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
                // The sum wraps at 256: 200 + 100 is stored as 44.
                row[i] = (byte)(source[i] + predictor);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2, 6, and 20 is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] pixels, int channels)
    {
        var count = pixels.Length / channels;
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var s = i * channels;
            var d = i * 4;
            if (channels >= 3)
            {
                rgba[d] = pixels[s];
                rgba[d + 1] = pixels[s + 1];
                rgba[d + 2] = pixels[s + 2];
                rgba[d + 3] = channels == 4 ? pixels[s + 3] : (byte)255;
            }
            else
            {
                // Grey is repeated in all three colours; without an alpha channel the pixel is
                // opaque.
                rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                rgba[d + 3] = channels == 2 ? pixels[s + 1] : (byte)255;
            }
        }
        return rgba;
    }
}
