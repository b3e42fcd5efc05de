/*
 * Covers small helpers for text, enums and sequences: lenient enum parsing, underscore-separated
 * identifiers, joined lists, disposal of a whole sequence and random ids. The cases pin the order
 * in which spellings are tried and how empty, null and unknown input comes out.
 */
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Util;

public class StringEnumCollectionExtensionsTests
{
    /// <summary>
    /// The mixed spelling is deliberate test data: other is reachable through the lower-case
    /// attempt, while Night matches when written exactly so, as neither NIGHT nor night is a
    /// member.
    /// </summary>
    public enum GymId { MAIN, SEASON, other, Night }

    private sealed class Disposable : IDisposable
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Disposable(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public void Dispose() => _log.Add(_name);
    }

    /// <summary>
    /// "Other" fails as written and as OTHER, then matches other. "night" fails in all three forms
    /// and gives the default passed in, SEASON.
    /// </summary>
    [Theory]
    [InlineData("MAIN", GymId.MAIN)]
    [InlineData("main", GymId.MAIN)]
    [InlineData("OTHER", GymId.other)]
    [InlineData("SeAsOn", GymId.SEASON)]
    [InlineData("Night", GymId.Night)]
    [InlineData("night", GymId.SEASON)]
    [InlineData("NIGHT", GymId.SEASON)]
    [InlineData("Other", GymId.other)]
    [InlineData("missing", GymId.SEASON)]
    [InlineData("1", GymId.SEASON)]
    [InlineData(null, GymId.SEASON)]
    public void To_enum_tries_the_name_as_written_then_upper_then_lower_case_and_falls_back_to_the_default(string? text, GymId expected)
    {
        Assert.Equal(expected, text.ToEnum(GymId.SEASON));
    }

    [Fact]
    public void To_enum_over_an_array_uses_the_type_default_for_unknown_names()
    {
        // This form takes no default, so the unknown name becomes the enum's zero value, MAIN,
        // while "season" matches in upper case.
        Assert.Equal(new[] { GymId.SEASON, GymId.MAIN }, new[] { "season", "nothing" }.ToEnum<GymId>());
    }

    /// <summary>
    /// A capital after a small letter starts a new part, and a space becomes one underscore, not
    /// two. A run of capitals such as ABC stays together.
    /// </summary>
    [Theory]
    [InlineData("LevelUp Done", "Level_Up_Done")]
    [InlineData("ABC", "ABC")]
    [InlineData("buyGems", "buy_Gems")]
    [InlineData("a", "a")]
    [InlineData("", "")]
    public void Dash_separated_identifiers(string text, string expected)
    {
        Assert.Equal(expected, text.ToDashSeparated());
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, ", ", "1, 2, 3")]
    [InlineData(new[] { 7 }, ", ", "7")]
    [InlineData(new int[0], ", ", "")]
    public void Readable_string_has_no_trailing_separator(int[] numbers, string separator, string expected)
    {
        Assert.Equal(expected, numbers.ToReadableString(separator));
    }

    [Fact]
    public void Readable_string_writes_null_elements_as_empty_text()
    {
        // A null element keeps its place between separators, so the number of parts still matches
        // the input.
        Assert.Equal("a,,b", new[] { "a", null, "b" }.ToReadableString(","));
    }

    [Fact]
    public void Disposing_a_sequence_disposes_every_element_in_order()
    {
        var log = new List<string>();
        new[] { new Disposable("a", log), new Disposable("b", log) }.Dispose();
        Assert.Equal(new[] { "a", "b" }, log);
    }

    [Fact]
    public void Random_ids_carry_the_timestamp_and_a_large_random_number()
    {
        // The date lies 1700000000 seconds after the start of 1970, and the seeded Random makes
        // the id repeatable.
        var id = RandomIdGenerator.GenerateNewId(new DateTime(2023, 11, 14, 22, 13, 20), new Random(3));
        Assert.StartsWith("ID1700000000-", id);
        Assert.True(int.Parse(id.Split('-')[1]) >= 100000);
    }
}
