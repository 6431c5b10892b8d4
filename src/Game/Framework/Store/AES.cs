using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vantor;

/// <summary>
/// AES-256-CBC to and from Base64, for local save files. The IV follows from the key text, so equal texts give equal
/// cipher texts: it deters editing a save and is no means of keeping secrets.
/// </summary>
public static class AES
{
    const int kKeyLength = 32;
    const int kIVLength = 16;
    const int kIterations = 100;

    public static string Encrypt(string input, string key) => Encipher(Encoding.Unicode.GetBytes(input), Derive(key));

    public static string Decrypt(string input, string key) => Encoding.Unicode.GetString(Decipher(input, Derive(key)));

    public static string EncryptI32(int input, string key)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, input);
        return Encipher(bytes, Derive(key));
    }

    public static int DecryptI32(string input, string key) =>
        BinaryPrimitives.ReadInt32LittleEndian(Decipher(input, Derive(key)));

    public static string EncryptI64(long input, string key)
    {
        var bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, input);
        return Encipher(bytes, Derive(key));
    }

    public static long DecryptI64(string input, string key) =>
        BinaryPrimitives.ReadInt64LittleEndian(Decipher(input, Derive(key)));

    /// <param name="key">Used as it is, so exactly 32 bytes in UTF-8.</param>
    public static string Encrypt256(string input, string key) => Encipher(Encoding.UTF8.GetBytes(input), Raw(key));

    public static string Decrypt256(string input, string key) => Encoding.UTF8.GetString(Decipher(input, Raw(key)));

    static string Encipher(byte[] plain, Secret secret)
    {
        using var aes = Aes.Create();
        aes.Key = secret.Key;
        return Convert.ToBase64String(aes.EncryptCbc(plain, secret.IV));
    }

    static byte[] Decipher(string input, Secret secret)
    {
        using var aes = Aes.Create();
        aes.Key = secret.Key;
        return aes.DecryptCbc(Convert.FromBase64String(input), secret.IV);
    }

    static Secret Raw(string key) =>
        Encoding.UTF8.GetBytes(key) is { Length: kKeyLength } bytes
            ? new Secret(bytes, new byte[kIVLength])
            : throw new ArgumentException($"The key must be {kKeyLength} bytes in UTF-8.", nameof(key));

    // PBKDF1 with numbered further blocks. Written out because PasswordDeriveBytes repeats key bytes in the IV
    // when the two are taken in separate calls.
    static Secret Derive(string key)
    {
        byte[] seed = [.. Encoding.UTF8.GetBytes(key), .. Encoding.ASCII.GetBytes(key)];
        for (var i = 1; i < kIterations; i++)
            seed = SHA1.HashData(seed);

        byte[] stream =
        [
            .. SHA1.HashData(seed),
            .. SHA1.HashData([.. "1"u8, .. seed]),
            .. SHA1.HashData([.. "2"u8, .. seed]),
        ];
        return new Secret(stream[..kKeyLength], stream[kKeyLength..(kKeyLength + kIVLength)]);
    }

    readonly record struct Secret(byte[] Key, byte[] IV);
}
