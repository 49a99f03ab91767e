/*
 * Checks the JSON text that FieldJson makes of an object's fields, and how that text is read into
 * new objects or laid over existing ones. The small types at the end each bring one rule into
 * play: a hook, a skipped field, a missing initialiser or a nested record.
 */
using System.Text.Json;

namespace ZuEngine.Tests;

public sealed class FieldJsonTests : EngineTest
{
    public FieldJsonTests() => StoredTypes.Register(typeof(FieldJsonTests).Assembly);

    [Fact]
    public void FieldsAreWrittenCompactlyInOrderAfterTheSaveHook()
    {
        // The count goes out as 1 because BeforeSave raises it from 0. The cached field and the
        // property doubled are left out, and infinity is written as a string.
        var order = new Order { size = Size.Large, lines = [new Line { count = 0 }], cached = 7 };
        Assert.Equal(
            """{"title":"tea","size":2,"lines":[{"count":1}],"extra":{"a":1,"b":2},"reach":"Infinity"}""",
            FieldJson.Write(order));
    }

    [Fact]
    public void AbsentFieldsKeepTheirInitialisersOrBecomeEmpty()
    {
        // Lines has no initialiser, so it becomes an empty array and not null, while a null for
        // extra still leaves a usable record.
        var order = FieldJson.Read<Order>("""{"unknown":[1],"size":2,"extra":null}""");
        Assert.Equal(("tea", Size.Large, 1), (order.title, order.size, order.extra.a));
        Assert.Empty(order.lines);
    }

    [Fact]
    public void TheLoadHookRunsOnValuesInsideLists() =>
        Assert.Equal(6, FieldJson.Read<Order>("""{"lines":[{"count":3}]}""").lines[0].doubled);

    [Fact]
    public void OverwritingKeepsNestedRecordsAndAssetReferences()
    {
        var order = new Order { extra = { a = 5 } };
        var extra = order.extra;
        // Only b is named, so a keeps its 5 and the nested object is filled in place.
        FieldJson.Overwrite("""{"extra":{"b":9}}""", order);
        Assert.Same(extra, order.extra);
        Assert.Equal((5, 9), (extra.a, extra.b));

        var note = new TextAsset();
        var copy = new Entity("Copy").Add<Holder>();
        FieldJson.Overwrite(FieldJson.Write(new Holder { note = note, enabled = false }), copy);
        Assert.Same(note, copy.note);
        Assert.False(copy.isLive);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"size":"huge"}""")]
    [InlineData("""{"lines":4}""")]
    [InlineData("""{"extra":{"$type":"System.Diagnostics.Process"}}""")]
    [InlineData("""{"extra":{"$type":"System.IO.MemoryStream, System.Private.CoreLib"}}""")]
    [InlineData("""{"extra":{"$type":"ZuEngine.Curve"}}""")]
    public void TextThatDoesNotFitThrows(string text) =>
        Assert.Throws<JsonException>(() => FieldJson.Read<Order>(text));

    enum Size
    {
        Large = 2,
    }

    struct Line : IBeforeSave, IAfterLoad
    {
        public int count;

        public int doubled { get; private set; }

        public void BeforeSave() => count = Math.Max(count, 1);

        public void AfterLoad() => doubled = count * 2;
    }

    class Extra
    {
        public int a = 1, b = 2;
    }

    sealed class Order
    {
        public string title = "tea";
        public Size size;
        public Line[] lines = null!;
        public Extra extra = new();
        [NotStored] public int cached;
        public float reach = float.PositiveInfinity;
    }

    sealed class Holder : Behaviour
    {
        public TextAsset? note;
    }
}
