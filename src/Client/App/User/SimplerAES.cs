using System.Security.Cryptography;
using System.Text;

namespace Velkas.Client.App.User;

/// <summary>The save cipher: AES-256 in CBC mode. Every call starts from the same vector.</summary>
public sealed class SimplerAES
{
    readonly Aes aes = Aes.Create();

    /// <param name="defaults">Stands in for a key or vector that is not given.</param>
    public SimplerAES(SaveCipherSettings defaults, byte[]? key = null, byte[]? vector = null)
    {
        if (key == null)
            DebugUtils.LogWarning("SimplerAES default key used");
        if (vector == null)
            DebugUtils.LogWarning("SimplerAES default vector used");
        aes.Key = key ?? Convert.FromHexString(defaults.key);
        aes.IV = vector ?? Convert.FromHexString(defaults.vector);
    }

    public static SimplerAES instance { get; set; } = null!;

    public string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    public string Decrypt(string text) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text)));

    public byte[] Encrypt(byte[] bytes) => aes.EncryptCbc(bytes, aes.IV);

    public byte[] Decrypt(byte[] bytes) => aes.DecryptCbc(bytes, aes.IV);
}
