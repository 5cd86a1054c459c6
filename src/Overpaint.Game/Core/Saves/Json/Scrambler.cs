using System.Security.Cryptography;
using System.Text;

namespace Overpaint.Game.Core.Saves.Json;

/// <summary>AES in CBC mode between plain text and Base64, keyed by a pass phrase. It obscures and no more.</summary>
public static class Scrambler
{
    /// <summary>Enciphers.</summary>
    public static string Crypt(
        string? ishText,
        string pass,
        string sol,
        string cryptographicAlgorithm,
        int passIter,
        string initVec,
        int keySize
    )
    {
        if (string.IsNullOrEmpty(ishText))
            return "";
        using var cipher = CreateCipher(pass, sol, cryptographicAlgorithm, passIter, keySize);
        return Convert.ToBase64String(
            cipher.EncryptCbc(Encoding.UTF8.GetBytes(ishText), Encoding.ASCII.GetBytes(initVec))
        );
    }

    /// <summary>Deciphers, despite its name.</summary>
    public static string Encrypt(
        string? ciphText,
        string pass,
        string sol,
        string cryptographicAlgorithm,
        int passIter,
        string initVec,
        int keySize
    )
    {
        if (string.IsNullOrEmpty(ciphText))
            return "";
        using var cipher = CreateCipher(pass, sol, cryptographicAlgorithm, passIter, keySize);
        return Encoding.UTF8.GetString(
            cipher.DecryptCbc(Convert.FromBase64String(ciphText), Encoding.ASCII.GetBytes(initVec))
        );
    }

    private static Aes CreateCipher(string pass, string salt, string hashName, int iterations, int keySize)
    {
        // PBKDF1, with .NET's extension past one hash's length. It is part of the file format.
        using var derivation = new PasswordDeriveBytes(pass, Encoding.ASCII.GetBytes(salt), hashName, iterations);
        var key = derivation.GetBytes(keySize / 8);
        var cipher = Aes.Create();
        cipher.Key = key;
        CryptographicOperations.ZeroMemory(key);
        return cipher;
    }
}
