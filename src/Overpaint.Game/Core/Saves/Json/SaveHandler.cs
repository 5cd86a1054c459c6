using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Core.Saves.Json;

/// <summary>
/// Stores <see cref="StorableAttribute"/> records as enciphered JSON: a folder for each type of record, and in it a
/// file for each form of storage. This half holds the forms that store public fields.
/// </summary>
public sealed partial class SaveHandler
{
    private const string _folderName = "NewSaveData";
    private const string _fileFormat = ".txt";
    private const string HashName = "SHA1";
    private const int Iterations = 2;
    private const int KeySize = 256;

    private static readonly JsonSerializerOptions PublicFieldsOnly = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropProperties } },
    };

    /// <summary>The folder of every record type, as a path on the disk.</summary>
    public string Directory => DataFolder.Files.Root + _fileDirectory;

    /// <summary>The path with its folder name enciphered, as a name that says nothing to a reader of the disk.</summary>
    public string CryptDirectory => DataFolder.Files.Root + Encipher(_fileDirectory);

    public string EncryptDirectory => CryptDirectory;

    private static string _fileDirectory => $"/{_folderName}/";

    public void Save<T>(T objectToSerialize) => Save(objectToSerialize, NameOf(typeof(T)));

    public void SavePublicFields<T>(T objectToSerialize) => Save(objectToSerialize);

    /// <summary>A new record from the file, or the given one when there is none.</summary>
    public T Load<T>(T implementedObject) => Load(implementedObject, NameOf(typeof(T)));

    public void Load<T>(ref T objectToImplement) => objectToImplement = Load(objectToImplement);

    public void LoadPublicField<T>(ref T objectToImplement) => Load(ref objectToImplement);

    /// <summary>False when the disk refused.</summary>
    public bool SaveArray<T>(T[] arrayToSerialize) =>
        Save(new ArrayContainer<T> { ObjectsArray = arrayToSerialize }, NameOf(typeof(T)));

    /// <summary>
    /// The stored array as new records. Null when there is none, and when the given array has no first record.
    /// A stored array that fails <paramref name="isSound"/> is a damaged file.
    /// </summary>
    public T[]? LoadToArray<T>(T?[]? arrayToImplement, Predicate<T[]>? isSound = null)
        where T : class =>
        arrayToImplement is [not null, ..]
            ? Load<ArrayContainer<T>?>(
                null,
                NameOf(typeof(T)),
                stored => isSound?.Invoke(stored!.ObjectsArray) ?? true
            )?.ObjectsArray
            : null;

    public bool IsFileExist<T>(T?[]? arrayToImplement)
        where T : class => arrayToImplement is [not null, ..] && DataFolder.Exists(ArrayFileOf<T>());

    /// <summary>Where the array form of a type lies, within the data folder.</summary>
    public static string ArrayFileOf<T>() =>
        GetFullDirectoryByFileName(NameOf(typeof(ArrayContainer<T>)), NameOf(typeof(T)));

    private static string GetFullDirectoryByFileName(string fileName, string classDirectory) =>
        $"{_folderName}/{classDirectory}/{fileName}{_fileFormat}";

    private static string NameOf(Type type) =>
        type.IsGenericType ? $"{type.Name.Split('`')[0]}_{NameOf(type.GenericTypeArguments[0])}" : type.Name;

    private static bool Save<T>(T value, string classDirectory)
    {
        if (!typeof(T).IsDefined(typeof(StorableAttribute), inherit: false))
            throw new ArgumentException("Object is not able to serialize");

        var text = Encipher(JsonSerializer.Serialize(value, PublicFieldsOnly));
        return DataFolder.Write(
            GetFullDirectoryByFileName(NameOf(typeof(T)), classDirectory),
            Encoding.ASCII.GetBytes(text)
        );
    }

    private static T Load<T>(T value, string classDirectory, Predicate<T>? isSound = null)
    {
        var file = GetFullDirectoryByFileName(NameOf(typeof(T)), classDirectory);
        return DataFolder.TryRead(file, Parse, out var stored) ? stored : value;

        T Parse(byte[] bytes) =>
            JsonSerializer.Deserialize<T>(Decipher(Encoding.UTF8.GetString(bytes)), PublicFieldsOnly) is { } parsed
            && (isSound?.Invoke(parsed) ?? true)
                ? parsed
                : throw new InvalidDataException("It does not hold the records it should.");
    }

    private static string Encipher(string text)
    {
        var keys = AppSettings.Current.Saves;
        return Scrambler.Crypt(text, keys.PassPhrase, keys.Salt, HashName, Iterations, keys.Iv, KeySize);
    }

    private static string Decipher(string text)
    {
        var keys = AppSettings.Current.Saves;
        return Scrambler.Encrypt(text, keys.PassPhrase, keys.Salt, HashName, Iterations, keys.Iv, KeySize);
    }

    private static void DropProperties(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is not System.Reflection.FieldInfo)
                type.Properties.RemoveAt(i);
        }
    }
}
