/*
 * Saves model annotations (type 1) and slice labels (type 2) in the form the module sends, then
 * reads them back in the form it expects. The two differ: many members go out as texts, some
 * holding JSON themselves, and return as numbers, booleans, objects or arrays. An id is fetched
 * from the server first and sent inside the record, and the same id later serves to edit and
 * delete it. Malformed bodies must be refused without leaving a row behind.
 */
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Tests;

public sealed class MarkEndpointTests
{
    /// <summary>A model annotation's save as the module sends it: the server form's members are texts.</summary>
    public static object AnnotationSave(string id, string name) =>
        new
        {
            resourceId = "10000010",
            coursewareId = 1000,
            type = 1,
            range = 2,
            jsonObject = new
            {
                startPointPos = """{"x":1.0,"y":0.5,"z":-2.0}""",
                endPointPos = """{"x":0.0,"y":0.0,"z":0.0}""",
                centerPos = """{"x":0.5,"y":0.25,"z":-1.0}""",
                modelRotation = """{"x":10.0,"y":20.0,"z":0.0}""",
                linePos = """{"x":0.0,"y":0.0,"z":1.0}""",
                modelPos = """{"x":0.0,"y":0.0,"z":0.0}""",
                dimensionName = name,
                dimensionDescribe = "左心室",
                modelDetailName = "心",
                modelDetailInfos = """[{"modelDetailName":"heart","modelDetail":100001,"modelPosition":{"x":0.0,"y":0.0,"z":0.0},"isHide":false}]""",
                lineColor = "#FF0000",
                linePointList = "[]",
                dimensionID = id,
                modelDetail = "10000010",
                lineColorSliderValue = "0.25",
                lintType = "1",
                lineWidth = "2",
                range = 2,
                targetDistance = 350,
            },
        };

    [Fact]
    public async Task AnnotationIsListedBackAsTheRecordTheModuleReads()
    {
        await using var h = await ServerHarness.StartAsync();
        var id = (string)(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/id"))!;

        var saved = await h.DataAsync(HttpMethod.Post, "/anatomy/mark/v1", AnnotationSave(id, "心尖"));
        // The id is given out as text but the save answers it as a number, so both sides are
        // compared as long.
        Assert.Equal(long.Parse(id), (long)saved);

        var list = await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=10000010&type=1");
        var record = Assert.Single(list);
        // The position was sent as a text holding JSON; indexing into it works only because the
        // server returns it as an object.
        Assert.Equal(1.0, (double)record["startPointPos"]!["x"]!);
        Assert.Equal(-2.0, (double)record["startPointPos"]!["z"]!);
        // Sent as the text "0.25" and returned as a number, compared to five decimals.
        Assert.Equal(0.25, (double)record["lineColorSliderValue"]!, 5);
        Assert.Equal(1, (int)record["lintType"]!);
        Assert.Equal(350, (int)record["targetDistance"]!);
        // This text held an array, and its first element must be reachable as a real one.
        Assert.Equal(100001, (long)record["modelDetailInfos"]![0]!["modelDetail"]!);
        Assert.Equal(long.Parse(id), (long)record["dimensionID"]!);
        // The type is part of the lookup: the same resource has nothing under type 2.
        Assert.Empty(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=10000010&type=2"));

        // An edit sends the whole record again, here with only the name changed.
        var edit = JObject.FromObject(AnnotationSave(id, "心底"));
        // The edit also carries the id at the top level, as a number right after range, while the
        // copy inside jsonObject stays a text.
        edit.Property("range")!.AddAfterSelf(new JProperty("dimensionID", long.Parse(id)));
        await h.DataAsync(HttpMethod.Put, "/anatomy/mark/v1", edit.ToString());
        // Single proves that the PUT replaced the record; a second row would fail it before the
        // name is compared.
        Assert.Equal(
            "心底",
            (string?)
                Assert.Single(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=10000010&type=1"))[
                    "dimensionName"
                ]
        );

        await h.DataAsync(HttpMethod.Delete, $"/anatomy/mark/v1/{id}?resourceId=10000010&type=1");
        Assert.Empty(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=10000010&type=1"));
        // Deleting the same id again is refused, so a repeated delete does not count as a success.
        Assert.NotEqual(
            0,
            (int?)(await h.SendAsync(HttpMethod.Delete, $"/anatomy/mark/v1/{id}?resourceId=10000010&type=1"))["flag"]
        );
    }

    [Fact]
    public async Task SliceLabelKeepsItsGuidOutlineAndUnderline()
    {
        await using var h = await ServerHarness.StartAsync();
        var guid = (string)(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/id"))!;
        // A label keeps its id in dimensionID like an annotation, but its resource is a slice,
        // named the same in resourceId and imageIndex.
        var body = new
        {
            resourceId = "1_5_1",
            coursewareId = 1000,
            type = 2,
            range = 2,
            jsonObject = new
            {
                name = "肝门",
                imageIndex = "1_5_1",
                description = "",
                scale = 2,
                width = "2",
                type = "Rectangle",
                fontUnderLine = 1,
                color = 4294901760L,
                points = """[{"x":1.5,"y":2.0}]""",
                region = """{"x":1.0,"y":2.0,"width":30.0,"height":40.0}""",
                range = 2,
                dimensionID = guid,
            },
        };
        await h.DataAsync(HttpMethod.Post, "/anatomy/mark/v1", body);

        var label = Assert.Single(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=1_5_1&type=2"));
        // The id sent as dimensionID returns under the name guid, and as text, where an annotation
        // returns a number.
        Assert.Equal(guid, (string?)label["guid"]);
        // Sent as 1 and read back as true; region and points below went out as texts and return as
        // an object and an array.
        Assert.True((bool)label["fontUnderLine"]!);
        Assert.Equal(2.0, (double)label["scale"]!);
        Assert.Equal(30.0, (double)label["region"]!["width"]!);
        Assert.Equal(1.5, (double)label["points"]![0]!["x"]!);
    }

    /// <summary>
    /// In turn: a type of 3, an empty resourceId, a jsonObject that is text, a coursewareId that is
    /// no number, and a body that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"resourceId":"1","coursewareId":1,"type":3,"range":2,"jsonObject":{}}""")]
    [InlineData("""{"resourceId":"","coursewareId":1,"type":1,"range":2,"jsonObject":{}}""")]
    [InlineData("""{"resourceId":"1","coursewareId":1,"type":1,"range":2,"jsonObject":"text"}""")]
    [InlineData("""{"resourceId":"1","coursewareId":"many","type":1,"range":2,"jsonObject":{}}""")]
    [InlineData("not json")]
    public async Task MalformedSaveIsRefusedAndStoresNothing(string body)
    {
        await using var h = await ServerHarness.StartAsync();
        var answer = await h.SendAsync(HttpMethod.Post, "/anatomy/mark/v1", body);
        // SendAsync parses the answer, so even the body that is not JSON must be answered with a
        // JSON object carrying a flag.
        Assert.NotEqual(0, (int?)answer["flag"]);
        // A row stored from a body that names resource 1 and type 1 would show up here.
        Assert.Empty(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=1&type=1"));
    }
}
