/*
 * Checks QRCodeUtils in both directions: text to picture with EncodeToImage, and picture back to
 * text with DecodeFromImage. Besides the round trip, the tests fix the geometry cell by cell:
 * quiet zone, finder patterns, whole-number scaling and the swapped axes against ZXing's own
 * matrix. Failures are not thrown to the caller; they appear as a null picture or empty text plus
 * an error line, which LogCapture collects.
 */
using SGF;
using SGF.Codec;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Codec;

[Collection(SharedStateCollection.Name)]
public class QRCodeUtilsTests
{
    private static bool IsBlack(Texture2D t, int x, int y) => t.GetPixel(x, y) == Color32.Black;

    /// <summary>
    /// The rows mix accented text, sizes that are not square, and 87, which is exactly 3 cells for
    /// each of the 29 modules.
    /// </summary>
    [Theory]
    [InlineData("https://vexa.example/invite?code=42", 200, 200)]
    [InlineData("Grüße, joueur", 120, 160)]
    [InlineData("héllo 123", 120, 120)]
    [InlineData("1", 87, 87)]
    public void Encoded_text_decodes_back(string content, int width, int height)
    {
        Texture2D image = QRCodeUtils.EncodeToImage(content, width, height)!;

        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        Assert.Equal(content, QRCodeUtils.DecodeFromImage(image));
    }

    [Fact]
    public void Smallest_symbol_fills_a_29_square_one_cell_per_module()
    {
        // A one-character text needs version 1: 21 × 21 modules plus a quiet zone of 4 on each side.
        Texture2D image = QRCodeUtils.EncodeToImage("1", 29, 29)!;

        for (int i = 0; i < 29; i++)
        {
            // k runs over the four quiet cells and is mirrored with 28 - k, so one pass covers all
            // four edges.
            for (int k = 0; k < 4; k++)
            {
                Assert.False(IsBlack(image, k, i));
                Assert.False(IsBlack(image, 28 - k, i));
                Assert.False(IsBlack(image, i, k));
                Assert.False(IsBlack(image, i, 28 - k));
            }
        }

        // Three finder patterns: a 7-module black ring around a white ring around a 3 × 3 black core.
        foreach ((int x0, int y0) in new[] { (4, 4), (18, 4), (4, 18) })
        {
            for (int d = 0; d < 7; d++)
            {
                Assert.True(IsBlack(image, x0 + d, y0));
                Assert.True(IsBlack(image, x0 + d, y0 + 6));
                Assert.True(IsBlack(image, x0, y0 + d));
                Assert.True(IsBlack(image, x0 + 6, y0 + d));
            }
            Assert.False(IsBlack(image, x0 + 1, y0 + 1));
            Assert.True(IsBlack(image, x0 + 3, y0 + 3));
        }
    }

    [Fact]
    public void Larger_requests_scale_modules_by_whole_cells_and_centre_the_symbol()
    {
        // 29 modules with the quiet zone; 100 / 29 = 3 cells per module, margin (100 − 21 × 3) / 2 = 18.
        Texture2D image = QRCodeUtils.EncodeToImage("1", 100, 100)!;

        // Cell 17 is the last of the margin and cell 18 the first of the symbol, so an error of
        // one cell in the centring shows up here.
        Assert.False(IsBlack(image, 17, 18));
        Assert.True(IsBlack(image, 18, 18));
        Assert.True(IsBlack(image, 18 + 20, 18 + 20)); // last cell of the first finder module row
        Assert.False(IsBlack(image, 18 + 21, 18));     // the white separator module after the finder
        // The symbol covers 21 × 3 = 63 cells, from 18 to 80. Cell 81 is margin again, and cell 80
        // belongs to the second finder.
        Assert.False(IsBlack(image, 18 + 3 * 21, 18));
        Assert.True(IsBlack(image, 18 + 3 * 21 - 1, 18));
    }

    [Fact]
    public void Module_fill_is_the_encoders_matrix_turned_a_quarter()
    {
        Texture2D image = QRCodeUtils.EncodeToImage("VEXA", 29, 29)!;
        var matrix = new ZXing.QrCode.QRCodeWriter().encode("VEXA", ZXing.BarcodeFormat.QR_CODE, 29, 29);

        for (int column = 0; column < 29; column++)
        {
            for (int row = 0; row < 29; row++)
            {
                // The indexes are swapped on purpose: the matrix's x is the picture's y. Code that
                // fills the picture must keep this order.
                Assert.Equal(matrix[column, row], IsBlack(image, row, column));
            }
        }
        // The quarter turn is visible: the symbol is not symmetric about its diagonal.
        bool anyAsymmetry = false;
        // Guards the comparison above: with a symmetric matrix it would pass whether or not the
        // axes were swapped.
        for (int a = 0; a < 29; a++)
        {
            for (int b = 0; b < 29; b++)
            {
                anyAsymmetry |= matrix[a, b] != matrix[b, a];
            }
        }
        Assert.True(anyAsymmetry);
    }

    [Fact]
    public void Pixels_are_opaque_black_or_white()
    {
        Texture2D image = QRCodeUtils.EncodeToImage("colours", 64, 64)!;
        byte[] raw = image.GetRawData();
        // Each pixel takes four bytes. The three colour bytes must be equal and either 0 or 255,
        // and the fourth, alpha, must be 255.
        for (int i = 0; i < raw.Length; i += 4)
        {
            Assert.True(raw[i] == raw[i + 1] && raw[i + 1] == raw[i + 2] && (raw[i] == 0 || raw[i] == 255) && raw[i + 3] == 255);
        }
    }

    [Fact]
    public void Encoding_failures_log_and_give_no_picture()
    {
        using var log = new LogCapture();

        Assert.Null(QRCodeUtils.EncodeToImage("", 100, 100));
        // A QR symbol holds at most 2,953 bytes, so 3,000 letters cannot fit at any version.
        // Together with the empty text this makes exactly two error lines.
        Assert.Null(QRCodeUtils.EncodeToImage(new string('x', 3000), 100, 100));
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("QRCodeUtils::EncodeToImage() ")));
    }

    [Fact]
    public void Decoding_a_blank_picture_logs_the_failure_and_gives_empty_text()
    {
        using var log = new LogCapture();
        // White is set on every pixel, so the decoder gets a defined picture that holds no finder
        // pattern.
        var blank = new Texture2D(64, 64);
        for (int x = 0; x < 64; x++)
        {
            for (int y = 0; y < 64; y++)
            {
                blank.SetPixel(x, y, Color32.White);
            }
        }

        Assert.Equal("", QRCodeUtils.DecodeFromImage(blank));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.EndsWith("QRCodeUtils::DecodeFromImage() Decode 失败！"));
    }

    [Fact]
    public void Information_lines_carry_the_arguments_when_logging_is_on()
    {
        using var log = new LogCapture();
        // EnableLog is static, so the old value is put back in a finally block; otherwise a
        // failure here would leave logging on for later tests.
        bool previous = Debuger.EnableLog;
        Debuger.EnableLog = true;
        try
        {
            QRCodeUtils.EncodeToImage("abc", 40, 50);
        }
        finally
        {
            Debuger.EnableLog = previous;
        }
        Assert.Contains(log.Lines, l => l.Text.EndsWith("QRCodeUtils::EncodeToImage() content:abc, width:40, height:50"));
    }
}
