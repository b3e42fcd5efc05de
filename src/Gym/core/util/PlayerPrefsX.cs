/*
 * Turns typed values into the ints and texts a PreferencesStore can hold, and back again. Single
 * vectors, rotations and colours go through the float array methods; typed arrays of fixed-size
 * elements pass through SetValue and GetValue, which write and check a type byte followed by
 * 4-byte little-endian components. Boolean and string arrays have layouts of their own, because
 * their elements are not 4 bytes wide. A getter has to be paired with the setter of the same kind,
 * since a different type byte is logged and read as an empty array. The overloads with a default
 * use it when the key is absent, not when the stored data is rejected.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Platform.Diagnostics;
using Platform.Storage;
using Color = Platform.Graphics.Color;

namespace Tarvolin.Core.Util;

/// <summary>
/// Typed values in the preferences store's int, float and text slots: booleans (1/0), 64-bit
/// integers (two halves under key + "_lowBits" / "_highBits"), vectors, rotations and colours (as
/// float arrays), and typed arrays as Base64 text whose first byte names the element type.
/// Readers never throw: missing keys give defaults, rejected data is logged and reads as empty.
/// </summary>
public sealed class PlayerPrefsX
{
    /// <summary>The first byte of every stored array.</summary>
    public enum ArrayType : byte
    {
        /// <summary>
        /// These numbers are written into saved data, so renumbering a member makes arrays already
        /// stored under it fail the type check or pass as another type.
        /// </summary>
        Float = 0,
        Int32 = 1,
        Bool = 2,
        String = 3,
        Vector2 = 4,
        Vector3 = 5,
        Quaternion = 6,
        Color = 7,
    }

    /// <summary>
    /// Both suffixes are part of the stored key names; changing one makes longs already saved read
    /// as their default.
    /// </summary>
    private const string LOW_BITS = "_lowBits";
    private const string HIGH_BITS = "_highBits";
    /// <summary>
    /// A text's length is kept in one header byte, whose largest value is 255.
    /// </summary>
    private const int MAX_STRING_LENGTH = 255;

    private readonly PreferencesStore _preferences;

    public PlayerPrefsX(PreferencesStore preferences) => _preferences = preferences;

    public bool SetBool(string name, bool value)
    {
        _preferences.SetInt(name, value ? 1 : 0);
        return true;
    }

    /// <summary>
    /// Only a stored 1 is true; any other number reads as false.
    /// </summary>
    public bool GetBool(string name) => _preferences.GetInt(name) == 1;

    public bool GetBool(string name, bool defaultValue) => _preferences.HasKey(name) ? GetBool(name) : defaultValue;

    public static void SplitLong(long value, out int lowBits, out int highBits)
    {
        // The mask keeps the lower 32 bits and the unchecked cast keeps their pattern even when it
        // turns negative. For 5000000000 the low half is 705032704 and the high half 1; for -1
        // both halves are -1.
        lowBits = unchecked((int)(value & 0xFFFFFFFFL));
        highBits = unchecked((int)(value >> 32));
    }

    public void SetLong(string key, long value)
    {
        SplitLong(value, out var low, out var high);
        _preferences.SetInt(key + LOW_BITS, low);
        _preferences.SetInt(key + HIGH_BITS, high);
    }

    public long GetLong(string key) => GetLong(key, 0L);

    /// <summary>A missing half reads as the default's half.</summary>
    public long GetLong(string key, long defaultValue)
    {
        SplitLong(defaultValue, out var defaultLow, out var defaultHigh);
        var low = _preferences.GetInt(key + LOW_BITS, defaultLow);
        var high = _preferences.GetInt(key + HIGH_BITS, defaultHigh);
        // The uint cast stops a negative low half from spreading its sign over the high bits: low
        // -1 with high 0 gives 4294967295, where a plain int would give -1.
        return ((long)high << 32) | (uint)low;
    }

    /// <summary>
    /// Stored with the Float type byte, so GetFloatArray can read a single vector while
    /// GetVector2Array rejects it.
    /// </summary>
    public bool SetVector2(string key, Vector2 vector) => SetFloatArray(key, new[] { vector.X, vector.Y });

    /// <summary>
    /// Rejected data comes back as an empty array, fails the length pattern and becomes zero;
    /// floats beyond the second are ignored.
    /// </summary>
    public Vector2 GetVector2(string key) => GetFloatArray(key) is { Length: >= 2 } f ? new Vector2(f[0], f[1]) : Vector2.Zero;

    /// <summary>
    /// The default covers only a missing key; a key that is present but unreadable gives the zero
    /// vector. The vector, rotation and colour overloads below follow the same rule with their own
    /// fallbacks.
    /// </summary>
    public Vector2 GetVector2(string key, Vector2 defaultValue) => _preferences.HasKey(key) ? GetVector2(key) : defaultValue;

    public bool SetVector3(string key, Vector3 vector) => SetFloatArray(key, new[] { vector.X, vector.Y, vector.Z });

    public Vector3 GetVector3(string key) => GetFloatArray(key) is { Length: >= 3 } f ? new Vector3(f[0], f[1], f[2]) : Vector3.Zero;

    public Vector3 GetVector3(string key, Vector3 defaultValue) => _preferences.HasKey(key) ? GetVector3(key) : defaultValue;

    /// <summary>
    /// The order X, Y, Z, W must match the constructor call in GetQuaternion, as nothing in the
    /// stored data names the components.
    /// </summary>
    public bool SetQuaternion(string key, Quaternion rotation) => SetFloatArray(key, new[] { rotation.X, rotation.Y, rotation.Z, rotation.W });

    /// <summary>
    /// Falls back to the identity, which means no rotation, rather than to four zeros, which is not
    /// a valid rotation.
    /// </summary>
    public Quaternion GetQuaternion(string key) => GetFloatArray(key) is { Length: >= 4 } f ? new Quaternion(f[0], f[1], f[2], f[3]) : Quaternion.Identity;

    public Quaternion GetQuaternion(string key, Quaternion defaultValue) => _preferences.HasKey(key) ? GetQuaternion(key) : defaultValue;

    public bool SetColor(string key, Color color) => SetFloatArray(key, ColorComponents(color));

    /// <summary>
    /// Unreadable data gives a colour with all four channels at zero.
    /// </summary>
    public Color GetColor(string key) => GetFloatArray(key) is { Length: >= 4 } f ? Color.FromFloats(f[0], f[1], f[2], f[3]) : new Color(0, 0, 0, 0);

    public Color GetColor(string key, Color defaultValue) => _preferences.HasKey(key) ? GetColor(key) : defaultValue;

    public bool SetIntArray(string key, int[] values) =>
        SetValue(key, ArrayType.Int32, 1, values.Length, (bytes, i) => BinaryPrimitives.WriteInt32LittleEndian(bytes, values[i]));

    public int[] GetIntArray(string key) => GetValue(key, ArrayType.Int32, 1, bytes => BinaryPrimitives.ReadInt32LittleEndian(bytes));

    /// <summary>
    /// The size applies only to the array built for a missing key; a stored array keeps its own
    /// length.
    /// </summary>
    public int[] GetIntArray(string key, int defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetIntArray(key) : Filled(defaultValue, defaultSize);

    public bool SetFloatArray(string key, float[] values) =>
        SetValue(key, ArrayType.Float, 1, values.Length, (bytes, i) => BinaryPrimitives.WriteSingleLittleEndian(bytes, values[i]));

    public float[] GetFloatArray(string key) => GetValue(key, ArrayType.Float, 1, bytes => BinaryPrimitives.ReadSingleLittleEndian(bytes));

    public float[] GetFloatArray(string key, float defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetFloatArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>
    /// The component count given here must equal the number of floats the lambda returns and the
    /// count used by GetVector2Array; SetValue sizes its buffer from it.
    /// </summary>
    public bool SetVector2Array(string key, Vector2[] values) => SetComponents(key, ArrayType.Vector2, 2, values, v => new[] { v.X, v.Y });

    public Vector2[] GetVector2Array(string key) => GetComponents(key, ArrayType.Vector2, 2, f => new Vector2(f[0], f[1]));

    public Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetVector2Array(key) : Filled(defaultValue, defaultSize);

    public bool SetVector3Array(string key, Vector3[] values) => SetComponents(key, ArrayType.Vector3, 3, values, v => new[] { v.X, v.Y, v.Z });

    public Vector3[] GetVector3Array(string key) => GetComponents(key, ArrayType.Vector3, 3, f => new Vector3(f[0], f[1], f[2]));

    public Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetVector3Array(key) : Filled(defaultValue, defaultSize);

    public bool SetQuaternionArray(string key, Quaternion[] values) => SetComponents(key, ArrayType.Quaternion, 4, values, q => new[] { q.X, q.Y, q.Z, q.W });

    public Quaternion[] GetQuaternionArray(string key) => GetComponents(key, ArrayType.Quaternion, 4, f => new Quaternion(f[0], f[1], f[2], f[3]));

    public Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetQuaternionArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>
    /// Four floats per colour, so a colour takes 16 bytes in the stored array.
    /// </summary>
    public bool SetColorArray(string key, Color[] values) => SetComponents(key, ArrayType.Color, 4, values, ColorComponents);

    public Color[] GetColorArray(string key) => GetComponents(key, ArrayType.Color, 4, f => Color.FromFloats(f[0], f[1], f[2], f[3]));

    public Color[] GetColorArray(string key, Color defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetColorArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>[2][count as 4 bytes][the booleans packed 8 to a byte, lowest bit first].</summary>
    public bool SetBoolArray(string key, bool[] values)
    {
        // Adding 7 rounds up to whole bytes, and 5 holds the type byte and the count: 10 booleans
        // need 2 + 5 = 7 bytes. An empty array gives 5 bytes and is stored, unlike in the other
        // array setters.
        var bytes = new byte[(values.Length + 7) / 8 + 5];
        bytes[0] = (byte)ArrayType.Bool;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), values.Length);
        // Bits start at zero, so only true values need writing. Index 9 lands in byte 6, bit 1.
        for (var i = 0; i < values.Length; i++)
            if (values[i]) bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        return SaveBytes(key, bytes);
    }

    public bool[] GetBoolArray(string key)
    {
        var bytes = ReadBytes(key);
        // Null stands for a missing key or text that is not Base64; ReadBytes has already logged
        // the latter.
        if (bytes is null) return Array.Empty<bool>();
        // The type byte and the count take 5 bytes, so anything shorter cannot be read further.
        if (bytes.Length < 5)
        {
            EngineLog.LogError("Corrupt preference file for " + key);
            return Array.Empty<bool>();
        }
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            EngineLog.LogError(key + " is not a boolean array");
            return Array.Empty<bool>();
        }
        // The count has to be stored because the last byte may be padded: 2 data bytes could mean
        // anything from 9 to 16 booleans.
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));
        // Long arithmetic: a corrupt count near the int limit must not wrap round and pass the check.
        if (count < 0 || ((long)count + 7) / 8 > bytes.Length - 5)
        {
            EngineLog.LogError("Corrupt preference file for " + key);
            return Array.Empty<bool>();
        }
        var values = new bool[count];
        for (var i = 0; i < count; i++) values[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return values;
    }

    public bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetBoolArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>Base64([3][one length byte per text]) + "|" + the texts joined; empty arrays, nulls and texts over 255 characters are refused.</summary>
    public bool SetStringArray(string key, string[] values)
    {
        // Refusals return before SetString is reached, so a value already stored under the key
        // stays as it was.
        if (values.Length == 0) return Refuse("The string array cannot have 0 entries when setting " + key);
        var header = new byte[values.Length + 1];
        header[0] = (byte)ArrayType.String;
        var joined = new StringBuilder();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] is null) return Refuse("Can't save null entries in the string array when setting " + key);
            if (values[i].Length > MAX_STRING_LENGTH) return Refuse("Strings cannot be longer than 255 characters when setting " + key);
            // The length counts UTF-16 chars, the same unit Substring uses when reading; the check
            // above makes the cast to a byte lossless.
            header[i + 1] = (byte)values[i].Length;
            joined.Append(values[i]);
        }
        // Base64 contains no bar, so the first bar always ends the header and the texts may hold
        // bars themselves. "ab" and "c|d" have the header bytes 3, 2, 3 and are stored as
        // "AwID|abc|d".
        _preferences.SetString(key, Convert.ToBase64String(header) + "|" + joined);
        return true;
    }

    public string[] GetStringArray(string key)
    {
        if (!_preferences.HasKey(key)) return Array.Empty<string>();
        var text = _preferences.GetString(key);
        var bar = text.IndexOf('|');
        // The shortest non-empty Base64 text has 4 characters, so an earlier bar cannot follow a
        // valid header; a missing bar gives -1 and is caught too.
        if (bar < 4)
        {
            EngineLog.LogError("Corrupt preference file for " + key);
            return Array.Empty<string>();
        }
        byte[] header;
        try
        {
            header = Convert.FromBase64String(text[..bar]);
        }
        catch (FormatException)
        {
            EngineLog.LogError("Corrupt preference file for " + key);
            return Array.Empty<string>();
        }
        if (header.Length == 0 || header[0] != (byte)ArrayType.String)
        {
            EngineLog.LogError(key + " is not a string array");
            return Array.Empty<string>();
        }
        // One header byte per text follows the type byte, so the header alone fixes how many texts
        // there are.
        var values = new string[header.Length - 1];
        var position = bar + 1;
        for (var i = 0; i < values.Length; i++)
        {
            int length = header[i + 1];
            // Checked before Substring, which would throw on a text cut short. One bad length
            // discards the whole result, not just the remaining entries.
            if (position + length > text.Length)
            {
                EngineLog.LogError("Corrupt preference file for " + key);
                return Array.Empty<string>();
            }
            values[i] = text.Substring(position, length);
            position += length;
        }
        return values;
    }

    public string[] GetStringArray(string key, string defaultValue, int defaultSize) => _preferences.HasKey(key) ? GetStringArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>Logs which kind of array the key holds.</summary>
    public void ShowArrayType(string key)
    {
        var bytes = ReadBytes(key);
        // A first byte outside the enum logs nothing, so the cast below only names declared types.
        if (bytes is { Length: > 0 } && Enum.IsDefined(typeof(ArrayType), bytes[0]))
            EngineLog.Log(key + " is a " + (ArrayType)bytes[0] + " array");
    }

    /// <summary>
    /// Removes exactly the key given. A 64-bit integer sits under two suffixed keys, each of which
    /// is a key of its own here.
    /// </summary>
    public void DeteleSingleKey(string key) => _preferences.DeleteKey(key);

    public void DeleteAll() => _preferences.DeleteAll();

    /// <summary>
    /// The bytes are stored without inspection, so a caller must already have put the type byte
    /// first for the typed readers to accept them.
    /// </summary>
    public bool SaveBytes(string key, byte[] bytes)
    {
        _preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    /// <summary>
    /// Shared writer for arrays of 4-byte components; count is in elements, while the callback's
    /// index runs over components.
    /// </summary>
    private bool SetValue(string key, ArrayType type, int components, int count, Action<Span<byte>, int> writeComponent)
    {
        if (count == 0) return Refuse("The " + type + " array cannot have 0 entries when setting " + key);
        // One type byte plus 4 bytes per component: two Vector3 values take 1 + 2 * 3 * 4 = 25
        // bytes.
        var bytes = new byte[1 + count * components * 4];
        bytes[0] = (byte)type;
        for (var i = 0; i < count * components; i++) writeComponent(bytes.AsSpan(1 + i * 4, 4), i);
        return SaveBytes(key, bytes);
    }

    /// <summary>
    /// Returns one value per 4-byte component, not per element; GetComponents does the grouping.
    /// The components argument serves only to check the length.
    /// </summary>
    private T[] GetValue<T>(string key, ArrayType type, int components, Func<ReadOnlySpan<byte>, T> readComponent)
    {
        var bytes = ReadBytes(key);
        if (bytes is null) return Array.Empty<T>();
        // The data after the type byte must be whole elements. For Vector3, 25 bytes pass because
        // 24 divides by 12, while 17 leave a remainder of 4 and are rejected.
        if (bytes.Length == 0 || (bytes.Length - 1) % (components * 4) != 0)
        {
            EngineLog.LogError("Corrupt preference file for " + key);
            return Array.Empty<T>();
        }
        if (bytes[0] != (byte)type)
        {
            EngineLog.LogError(key + " is not a " + type + " array");
            return Array.Empty<T>();
        }
        var values = new T[(bytes.Length - 1) / 4];
        for (var i = 0; i < values.Length; i++) values[i] = readComponent(bytes.AsSpan(1 + i * 4, 4));
        return values;
    }

    private bool SetComponents<T>(string key, ArrayType type, int components, T[] values, Func<T, float[]> split)
    {
        // Flattened in element order, so two Vector2 values become x0, y0, x1, y1 and SetValue's
        // component index can address them directly.
        var flat = values.SelectMany(split).ToArray();
        return SetValue(key, type, components, values.Length, (bytes, i) => BinaryPrimitives.WriteSingleLittleEndian(bytes, flat[i]));
    }

    private T[] GetComponents<T>(string key, ArrayType type, int components, Func<float[], T> join)
    {
        var flat = GetValue(key, type, components, bytes => BinaryPrimitives.ReadSingleLittleEndian(bytes));
        var values = new T[flat.Length / components];
        // Each element gets its own slice; with 3 components, element 1 takes floats 3 to 5.
        // GetValue has already rejected partial elements, so none are left over.
        for (var i = 0; i < values.Length; i++) values[i] = join(flat[(i * components)..((i + 1) * components)]);
        return values;
    }

    /// <summary>
    /// Common entry for the Base64 readers; it checks neither the type byte nor the length, which
    /// remains the caller's job.
    /// </summary>
    private byte[]? ReadBytes(string key)
    {
        if (!_preferences.HasKey(key)) return null;
        try
        {
            return Convert.FromBase64String(_preferences.GetString(key));
        }
        catch (FormatException)
        {
            EngineLog.LogError("Corrupt preference file for " + key);
            return null;
        }
    }

    /// <summary>
    /// Logs and returns false in one expression, letting a setter leave with its failure result.
    /// </summary>
    private static bool Refuse(string message)
    {
        EngineLog.LogError(message);
        return false;
    }

    /// <summary>
    /// Channels are scaled to fractions before storing: 255 becomes 1 and 51 becomes 0.2. The order
    /// R, G, B, A must match the FromFloats calls in the readers.
    /// </summary>
    private static float[] ColorComponents(Color color) => new[] { color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f };

    /// <summary>
    /// Enumerable.Repeat throws on a negative count, so a negative size is raised to 0 and gives an
    /// empty array.
    /// </summary>
    private static T[] Filled<T>(T value, int size) => Enumerable.Repeat(value, Math.Max(0, size)).ToArray();
}
