using Vexa.Engine;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace SGF.Codec;

/// <summary>
/// Draws a text as a black-and-white QR picture and reads the text back from one. The encoder's
/// defaults are part of the design: error correction L, a quiet zone of 4 modules, byte mode in
/// ISO-8859-1, the symbol scaled by whole modules and centred.
/// </summary>
public static class QRCodeUtils
{
    public const string LOG_TAG = "QRCodeUtils";

    // Byte-mode text without a character-set mark is ISO-8859-1 by the standard; the reader would otherwise guess
    // and turn the accented letters of our own codes into replacement characters. A marked code keeps its own set.
    private static readonly Dictionary<DecodeHintType, object> StandardTextSet = new()
    {
        [DecodeHintType.CHARACTER_SET] = "ISO-8859-1",
    };

    /// <summary>A width × height picture of the code; null when the text cannot be encoded.</summary>
    public static Texture2D? EncodeToImage(string content, int width, int height)
    {
        Debuger.Log(LOG_TAG, string.Format("EncodeToImage() content:{0}, width:{1}, height:{2}", content, width, height));
        try
        {
            BitMatrix matrix = new QRCodeWriter().encode(content, BarcodeFormat.QR_CODE, width, height);
            var texture = new Texture2D(width, height);
            // Column i, row j of the matrix becomes pixel (j, i): a quarter turn of the square symbol,
            // which scanners read like the upright one.
            for (int i = 0; i < matrix.Height; i++)
            {
                for (int j = 0; j < matrix.Width; j++)
                {
                    texture.SetPixel(j, i, matrix[i, j] ? Color32.Black : Color32.White);
                }
            }
            return texture;
        }
        catch (Exception e)
        {
            Debuger.LogError(LOG_TAG, "EncodeToImage() " + e.Message);
            return null;
        }
    }

    /// <summary>The text of the one code in the picture; empty when none is found.</summary>
    public static string DecodeFromImage(Texture2D image)
    {
        Debuger.Log(LOG_TAG, "DecodeFromImage() ");
        try
        {
            var luminance = new RGBLuminanceSource(image.GetRawData(), image.Width, image.Height, RGBLuminanceSource.BitmapFormat.RGBA32);
            Result? result = new MultiFormatReader().decode(new BinaryBitmap(new GlobalHistogramBinarizer(luminance)), StandardTextSet);
            if (result == null)
            {
                Debuger.LogError(LOG_TAG, "DecodeFromImage() Decode 失败！");
                return string.Empty;
            }
            return result.Text;
        }
        catch (Exception e)
        {
            Debuger.LogError(LOG_TAG, "DecodeFromImage() " + e.Message);
            return string.Empty;
        }
    }
}
