/*
 * Tests typed access on top of a simple preference store: booleans, longs, vectors, colours and
 * arrays are turned into the ints and strings the store can hold. Tests write through the wrapper,
 * then read back through it or look at the raw stored form. Bad data is planted directly in the
 * store to show that reads log an error or return an empty array instead of throwing. Each test
 * has its own file and log capture, both cleaned up in Dispose.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Storage;
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Util;

[Collection(EngineLogCollection.NAME)]
public sealed class PlayerPrefsXTests : IDisposable
{
    /// <summary>
    /// A new GUID per instance keeps tests from reading each other's values.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "prefsx-" + Guid.NewGuid().ToString("N") + ".json");
    private readonly PreferencesStore _store;
    private readonly PlayerPrefsX _prefs;
    private readonly LogCapture _capture = new();

    public PlayerPrefsXTests()
    {
        _store = new PreferencesStore(_file);
        _prefs = new PlayerPrefsX(_store);
    }

    public void Dispose()
    {
        _capture.Dispose();
        // The file may not exist, since a test need not cause the store to write to disk.
        if (File.Exists(_file)) File.Delete(_file);
    }

    [Fact]
    public void Booleans_are_stored_as_one_or_zero_and_a_missing_key_reads_the_default()
    {
        _prefs.SetBool("IsMusicEnabled", true);
        Assert.Equal(1, _store.GetInt("IsMusicEnabled"));
        Assert.True(_prefs.GetBool("IsMusicEnabled"));
        Assert.False(_prefs.GetBool("missing"));
        Assert.True(_prefs.GetBool("missing", true));
    }

    /// <summary>
    /// The values stress the split into 32-bit halves: -1 sets every bit in both, 1L &lt;&lt; 40
    /// leaves the low half at zero, and long.MinValue sets the top bit alone.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(1L << 40)]
    [InlineData(long.MinValue)]
    public void Longs_round_trip_through_their_two_halves(long value)
    {
        _prefs.SetLong("stamp", value);
        Assert.Equal(value, _prefs.GetLong("stamp"));
        Assert.True(_store.HasKey("stamp_lowBits"));
        Assert.True(_store.HasKey("stamp_highBits"));
    }

    [Fact]
    public void A_long_whose_halves_were_never_stored_reads_the_default()
    {
        // The default is larger than 32 bits can hold, so it would come back changed if it were
        // cut to an int on the way.
        Assert.Equal(123456789012L, _prefs.GetLong("missing", 123456789012L));
        Assert.Equal(0L, _prefs.GetLong("missing"));
    }

    [Fact]
    public void Vectors_rotations_and_colours_round_trip_and_short_data_gives_zero_values()
    {
        _prefs.SetVector3("pos", new Vector3(1, 2, 3));
        _prefs.SetQuaternion("rot", new Quaternion(0, 0, 1, 0));
        _prefs.SetColor("tint", new Color(255, 0, 51, 255));
        // One float is too few for a vector, a rotation or a colour, so the reads of this key
        // below get fallback values.
        _prefs.SetFloatArray("short", new[] { 1f });

        Assert.Equal(new Vector3(1, 2, 3), _prefs.GetVector3("pos"));
        Assert.Equal(new Quaternion(0, 0, 1, 0), _prefs.GetQuaternion("rot"));
        Assert.Equal(new Color(255, 0, 51, 255), _prefs.GetColor("tint"));
        Assert.Equal(Vector2.Zero, _prefs.GetVector2("short"));
        // The fallback for a rotation is the identity, because a quaternion of four zeros is not a
        // rotation.
        Assert.Equal(Quaternion.Identity, _prefs.GetQuaternion("short"));
        Assert.Equal(new Color(0, 0, 0, 0), _prefs.GetColor("short"));
        // A missing key differs from a short one: the caller's own default is returned.
        Assert.Equal(Vector2.One, _prefs.GetVector2("missing", Vector2.One));
    }

    [Fact]
    public void Typed_arrays_round_trip_in_their_stored_form()
    {
        _prefs.SetIntArray("ints", new[] { 1, -2, 300000 });
        _prefs.SetVector2Array("points", new[] { new Vector2(1, 2), new Vector2(3, 4) });

        Assert.Equal(new[] { 1, -2, 300000 }, _prefs.GetIntArray("ints"));
        Assert.Equal(new[] { new Vector2(1, 2), new Vector2(3, 4) }, _prefs.GetVector2Array("points"));
        var bytes = Convert.FromBase64String(_store.GetString("ints"));
        // One type byte plus three ints of four bytes each makes 13.
        Assert.Equal(13, bytes.Length);
        Assert.Equal((byte)PlayerPrefsX.ArrayType.Int32, bytes[0]);
        // For a missing key the last two arguments build the result: the value 7, repeated 2
        // times.
        Assert.Equal(new[] { 7, 7 }, _prefs.GetIntArray("missing", 7, 2));
    }

    [Fact]
    public void Reading_an_array_of_another_type_logs_and_gives_an_empty_array()
    {
        _prefs.SetFloatArray("floats", new[] { 1.5f });

        // The leading type byte does not match the requested type, so the floats are not
        // reinterpreted as ints.
        Assert.Empty(_prefs.GetIntArray("floats"));
        Assert.Contains("floats is not a Int32 array", _capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void Empty_arrays_are_refused_and_corrupt_data_reads_as_empty()
    {
        Assert.False(_prefs.SetIntArray("ints", Array.Empty<int>()));
        Assert.False(_store.HasKey("ints"));
        // After the type byte two bytes remain, which cannot make up a whole four-byte int.
        _store.SetString("bad", Convert.ToBase64String(new byte[] { 1, 2, 3 }));
        // This text is not valid Base64, and the read must survive that as well.
        _store.SetString("notbase64", "%%%");

        Assert.Empty(_prefs.GetIntArray("bad"));
        Assert.Empty(_prefs.GetFloatArray("notbase64"));
        Assert.Contains("The Int32 array cannot have 0 entries when setting ints", _capture.Messages(LogLevel.Error));
        Assert.Contains("Corrupt preference file for bad", _capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void Bool_arrays_pack_eight_to_a_byte()
    {
        // Ten values do not fill a whole number of bytes, so the exact count has to be stored for
        // the padding bits to be dropped on reading.
        var values = new[] { true, false, true, true, false, false, false, false, true, true };

        _prefs.SetBoolArray("flags", values);

        Assert.Equal(values, _prefs.GetBoolArray("flags"));
        // One type byte, four bytes for the count and two bytes for ten bits make 7.
        Assert.Equal(7, Convert.FromBase64String(_store.GetString("flags")).Length);
    }

    [Fact]
    public void A_bool_array_with_a_corrupt_count_near_the_int_limit_reads_as_empty_and_logs()
    {
        // Read as a little-endian int, the four count bytes are 2147483647, with a single data
        // byte behind them. Rounding such a count up to whole bytes by adding 7 in int arithmetic
        // would overflow, so the size check has to hold at this limit.
        _store.SetString("flags", Convert.ToBase64String(new byte[] { (byte)PlayerPrefsX.ArrayType.Bool, 0xFF, 0xFF, 0xFF, 0x7F, 0 }));

        Assert.Empty(_prefs.GetBoolArray("flags"));
        // The default value and size serve missing keys; a key that exists but is corrupt still
        // reads as empty.
        Assert.Empty(_prefs.GetBoolArray("flags", true, 3));
        Assert.Contains("Corrupt preference file for flags", _capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_string_array_with_one_empty_string_reads_back_as_one_empty_string()
    {
        // One empty string is valid content and must stay distinct from an array with no entries,
        // which is refused.
        Assert.True(_prefs.SetStringArray("names", new[] { "" }));

        Assert.Equal(new[] { "" }, _prefs.GetStringArray("names"));
        // The Base64 alphabet has no '|', so the first one ends the header.
        var header = Convert.FromBase64String(_store.GetString("names").Split('|')[0]);
        Assert.Equal(new byte[] { 3, 0 }, header);
    }

    [Fact]
    public void String_arrays_refuse_nulls_and_long_texts()
    {
        // The second text contains the separator itself and must still come back whole.
        Assert.True(_prefs.SetStringArray("names", new[] { "ann", "bo|b" }));
        Assert.Equal(new[] { "ann", "bo|b" }, _prefs.GetStringArray("names"));

        Assert.False(_prefs.SetStringArray("n", new string[] { null! }));
        // A text of 256 characters is one more than a single byte can count.
        Assert.False(_prefs.SetStringArray("n", new[] { new string('x', 256) }));
        Assert.False(_prefs.SetStringArray("n", Array.Empty<string>()));
        // A refused write leaves no partial entry behind.
        Assert.False(_store.HasKey("n"));
    }
}
