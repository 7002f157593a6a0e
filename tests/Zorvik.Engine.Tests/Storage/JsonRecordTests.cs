/*
 * Checks how plain objects are written to JSON text and read back. The nested classes are sample
 * records whose members differ in kind, order and access, so that each rule about what is written
 * shows up in the text. Write is compared with exact strings, Read with the values it restores,
 * and malformed or ill-typed text has to end in a JsonRecordException.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

public class JsonRecordTests
{
    /// <summary>
    /// The gap in the values shows that the number itself is written: Angry appears as 5, not as
    /// its position 1 or its name.
    /// </summary>
    public enum Mood { Calm, Angry = 5 }

    /// <summary>
    /// The lower-case names must reach the JSON exactly as declared, with no change of case.
    /// </summary>
    public class Chest
    {
        public int chapIndex;
        public int chestIndex;
    }

    // Fields and properties interleaved on purpose: reflection alone lists properties first.
    public class Save
    {
        public int Gold;
        public string Title { get; set; } = "hero";
        public int Energy = 5;
        public float Speed;
        public int[] StarChaps = new int[4];
        public List<Chest> ListChapChest = new();
        public Mood Mood { get; set; }
        public Chest? Best;
        public double Precise;

        // None of these can be read back, so none is written.
        public int Doubled => Gold * 2;
        /// <summary>
        /// The distinct starting values 3, 7 and 4 let a reading test see that text cannot
        /// overwrite the read-only field, the property with a private setter or the private field.
        /// </summary>
        public readonly int Fixed = 3;
        public int PrivateSet { get; private set; } = 7;
        private int _secret = 4;
        public int Secret() => _secret;
    }

    public class Base { public int First; }

    public class Derived : Base
    {
        public int Second;
        public int Third { get; set; }
    }

    /// <summary>
    /// Holds the same number as a float, as a double and inside an array, as each could be
    /// formatted by a different path.
    /// </summary>
    public class Floats
    {
        public float Value;
        public double Wide;
        public float[] Many = [];
    }

    [Fact]
    public void A_record_is_written_with_field_names_in_declared_order()
    {
        var save = new Save
        {
            Gold = 12,
            Title = "Zor",
            Speed = 1.5f,
            StarChaps = [3, 0, 1, 45],
            ListChapChest = { new Chest { chapIndex = 1, chestIndex = 2 } },
            Mood = Mood.Angry,
            Best = new Chest { chapIndex = 3 },
            Precise = 0.1,
        };
        // Members left unset are written too: Energy keeps its 5 and the chestIndex of Best
        // appears as 0.
        Assert.Equal(
            """{"Gold":12,"Title":"Zor","Energy":5,"Speed":1.5,"StarChaps":[3,0,1,45],"ListChapChest":[{"chapIndex":1,"chestIndex":2}],"Mood":5,"Best":{"chapIndex":3,"chestIndex":0},"Precise":0.1}""",
            JsonRecord.Write(save));
    }

    [Fact]
    public void Base_class_members_come_first()
    {
        // Declared order applies within each class, so the base's First precedes both members of
        // Derived, and the field Second precedes the property Third.
        Assert.Equal("""{"First":1,"Second":2,"Third":3}""", JsonRecord.Write(new Derived { First = 1, Second = 2, Third = 3 }));
    }

    [Fact]
    public void A_record_reads_back_as_it_was_written()
    {
        // The values sit at awkward spots: the largest int, quotes that need escaping, characters
        // outside ASCII including one stored as a surrogate pair, and fractions with no exact
        // binary form.
        var save = new Save
        {
            Gold = int.MaxValue,
            Title = "\"quoted\" 勇者 🐸",
            Speed = -0.1f,
            StarChaps = [1, 2, 3, 4],
            ListChapChest = { new Chest { chapIndex = 1, chestIndex = 2 }, new Chest { chapIndex = 3, chestIndex = 0 } },
            Mood = Mood.Angry,
            Best = new Chest { chestIndex = 9 },
            Precise = Math.PI,
        };
        string text = JsonRecord.Write(save);
        var back = JsonRecord.Read<Save>(text);
        Assert.Equal(save.Gold, back.Gold);
        Assert.Equal(save.Title, back.Title);
        Assert.Equal(save.Speed, back.Speed);
        Assert.Equal(save.StarChaps, back.StarChaps);
        Assert.Equal([(1, 2), (3, 0)], back.ListChapChest.Select(c => (c.chapIndex, c.chestIndex)));
        Assert.Equal(Mood.Angry, back.Mood);
        Assert.Equal(9, back.Best!.chestIndex);
        Assert.Equal(Math.PI, back.Precise);
        // Writing the copy again also covers what is not compared above, such as Energy and the
        // chapIndex of Best.
        Assert.Equal(text, JsonRecord.Write(back));
    }

    [Fact]
    public void Missing_members_keep_their_initial_values_and_unknown_ones_are_skipped()
    {
        // "gold" comes after "Gold", so a match that ignored case would leave 99 instead of 3.
        // "Removed" holds nested data, which has to be skipped as a whole for the later members to
        // be read properly.
        var back = JsonRecord.Read<Save>("""{"Gold":3,"Removed":{"deep":[1,{"x":null}]},"gold":99,"Doubled":1000,"Fixed":8,"PrivateSet":9,"_secret":5}""");
        Assert.Equal(3, back.Gold);
        Assert.Equal(5, back.Energy);
        Assert.Equal("hero", back.Title);
        Assert.Equal(new int[4], back.StarChaps);
        Assert.Empty(back.ListChapChest);
        Assert.Null(back.Best);
        Assert.Equal(3, back.Fixed);
        Assert.Equal(7, back.PrivateSet);
        Assert.Equal(4, back.Secret());
        // Even an empty object is a valid record and leaves the initial values in place.
        Assert.Equal(5, JsonRecord.Read<Save>("{}").Energy);
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(12.34f, "12.34")]
    [InlineData(3f, "3")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.NaN, "0")]
    [InlineData(float.PositiveInfinity, "0")]
    [InlineData(float.NegativeInfinity, "0")]
    public void Floats_are_the_shortest_number_that_reads_back_and_never_nan(float value, string text)
    {
        string json = JsonRecord.Write(new Floats { Value = value, Wide = value, Many = [value, 1f] });
        // Wide takes the float widened to double, so 0.1f appears there as 0.10000000149011612 and
        // needs its own expected text. With two dollar signs, single braces are literal and double
        // ones insert a value.
        Assert.Equal($$"""{"Value":{{text}},"Wide":{{(float.IsFinite(value) ? ((double)value).ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "0")}},"Many":[{{text}},1]}""", json);
        var back = JsonRecord.Read<Floats>(json);
        // NaN and the infinities have no JSON number; they are written as 0, so they come back as
        // 0 and not as what was stored.
        Assert.Equal(float.IsFinite(value) ? value : 0f, back.Value);
        Assert.Equal(back.Value, back.Many[0]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("{'Gold':1}")]
    [InlineData("{\"Gold\":1,}")]
    [InlineData("{} trailing")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("{\"Gold\":\"many\"}")]
    [InlineData("{\"Gold\":1.5}")]
    [InlineData("{\"Gold\":99999999999}")]
    [InlineData("{\"Speed\":1e999}")]
    [InlineData("{\"Speed\":\"NaN\"}")]
    [InlineData("{\"StarChaps\":{\"a\":1}}")]
    public void Text_that_is_not_a_record_throws_a_record_error_with_the_reason(string text)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecord.Read<Save>(text));
        Assert.Equal(typeof(Save), error.RecordType);
        Assert.StartsWith("Could not read a Save record: ", error.Message);
        // The prefix alone would pass the check above, so at least six more characters are
        // required as the reason.
        Assert.True(error.Message.Length > "Could not read a Save record: ".Length + 5, error.Message);
    }
}
