using System.Security.Cryptography;
using System.Text;
using Vexmoor.Core.Entry;

namespace Vexmoor.Data.Saves;

/// <summary>The encoding of save files: UTF-16LE, DES-CBC and Base64. It deters casual editing and guards no secret.</summary>
/// <param name="encryptKey">Four characters, whose UTF-16LE bytes are both key and initialisation vector.</param>
public sealed class SaveCipher(string encryptKey)
{
    const string KeySetting = "Assets/GameMain/Configs/SaveKey.txt";

    readonly byte[] m_Key = Encoding.Unicode.GetBytes(encryptKey);

    /// <summary>The cipher with the packaged key. Changing that key makes every existing save unreadable.</summary>
    /// <exception cref="InvalidDataException">The installed pack of the key lacks it; <see cref="DamagedPack.FileOf"/> names the pack.</exception>
    public static SaveCipher FromSetting(IAssetSource assets) =>
        new(assets.ReadText(KeySetting)?.Trim() ?? throw Missing(assets));

    static Exception Missing(IAssetSource assets) =>
        DamagedPack.Lacking(assets, KeySetting, [BuiltinDataComponent.BuildInfoAsset, AssetUtility.GetConfigAsset("DefaultConfig", fromBytes: false)], "the save key")
        ?? (Exception)new FileNotFoundException("The save key is missing.", KeySetting);

    /// <summary>Gives the text back unchanged when the cipher fails: a save in the clear is better than none.</summary>
    public string Encrypt(string text)
    {
        try
        {
            using var des = CreateCipher();
            return Convert.ToBase64String(des.EncryptCbc(Encoding.Unicode.GetBytes(text), m_Key));
        }
        catch (Exception exception) when (IsCipherError(exception))
        {
            Log.Error($"Could not encrypt a save: {exception.Message}");
            return text;
        }
    }

    /// <summary>Gives back unchanged what does not decrypt, so a file of plain JSON reads as that JSON.</summary>
    public string Decrypt(string text)
    {
        try
        {
            using var des = CreateCipher();
            return Encoding.Unicode.GetString(des.DecryptCbc(Convert.FromBase64String(text), m_Key));
        }
        catch (Exception exception) when (IsCipherError(exception))
        {
            Log.Warning($"Could not decrypt a save: {exception.Message}");
            return text;
        }
    }

    DES CreateCipher()
    {
        var des = DES.Create();
        des.Key = m_Key;
        return des;
    }

    static bool IsCipherError(Exception exception) =>
        exception is CryptographicException or FormatException or ArgumentException or PlatformNotSupportedException;
}
