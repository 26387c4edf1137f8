using System.Security.Cryptography;
using System.Text;

namespace Kessa.Core.Tables.Cache;

/// <summary>
/// The cipher of the table files: AES-256 in ECB mode, as Base64. It only keeps casual hands off the tables, and the files
/// that players already hold fix its form.
/// </summary>
/// <param name="key">32 printable characters.</param>
public sealed class DataEncryption(string key)
{
    public string EncryptString(string text)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or null when the text is cut short or was not made with this key.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public string? DecryptString(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        if (text.Length % 4 != 0)
        {
            return null;
        }

        using var aes = CreateAes();
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
