/*
 * Checks the mark messages end to end against a Loopback server: the method, path, headers and
 * body that reach it, and what the caller gets back from its answer. One theory takes its rows
 * from EventCases, starts each request through Send and reads the outcome from the events of
 * HttpManager. The other takes its rows from PartMarkCases and runs the PartMark coroutine, which
 * hands over the answer's envelope through a callback. In both, the server has to exist before the
 * Session, which is built on its address, and the case name in a row selects the branch that
 * builds the message. A further test converts the older flat form there and back without a server.
 */
using System.Collections;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Marks;
using Anatomy.Server.Api.Marks.Older;
using Anatomy.Server.Api.Marks.PartMarks;
using Anatomy.Server.Api.Marks.ServerForm;
using Anatomy.Server.Api.Marks.Storage;
using Anatomy.Server.Api.Messages;
using Anatomy.Server.Api.Waits;

namespace Anatomy.Tests.Server;

/// <summary>The mark message families that nothing sends yet, on the wire and back through the result events.</summary>
public sealed class MarkFamilyTests
{
    /// <summary>
    /// Loopback.Url ends at the port and Loopback records the raw path, so this prefix in the
    /// expected paths has to be added on the client side.
    /// </summary>
    private const string P = "/ember-quill-anatomy";

    /// <summary>
    /// Builds a new object on each read, so a test can change its copy without touching the other
    /// cases. The members left unset matter too: ServerForm shows the positions among them going
    /// out as the text "null", while the empty modelDetailInfos goes out as "[]".
    /// </summary>
    private static DimensionData Record =>
        new()
        {
            startPointPos = new PositionData(1, 0.5f, -2),
            modelDetailInfos = [],
            lineColor = "#ff0000",
            lineColorSliderValue = 1,
            lintType = DimensionType.Line,
            modelDetail = 12,
            dimensionID = 99,
            targetDistance = 350,
        };

    /// <summary>
    /// Also new on each read. The scale of 2.9 and the guid of "5" are there for the conversion
    /// that LabelForm expects: the scale arrives as 2 and the guid arrives under the name
    /// dimensionID.
    /// </summary>
    private static FautLabelData Label =>
        new()
        {
            name = "丘脑",
            imageIndex = "1_5_7",
            scale = 2.9,
            width = "2",
            type = "1",
            color = 255,
            guid = "5",
            points = [new Vector { x = 1, y = 2 }],
        };

    /// <summary>
    /// The exact body expected for Record, compared as text, so key order and number format count.
    /// Positions and lists are JSON inside JSON strings: x = 1 becomes \"x\":1.0 within a quoted
    /// value. The ids and the line settings are quoted numbers, with DimensionType.Line as "4",
    /// while range and targetDistance stay bare numbers.
    /// </summary>
    private const string ServerForm =
        """{"startPointPos":"{\"x\":1.0,\"y\":0.5,\"z\":-2.0}","endPointPos":"null","centerPos":"null","modelRotation":"null","linePos":"null","modelPos":"null","dimensionName":"","dimensionDescribe":"","modelDetailName":"","modelDetailInfos":"[]","lineColor":"#ff0000","linePointList":"null","dimensionID":"99","modelDetail":"12","lineColorSliderValue":"1","lintType":"4","lineWidth":"0","range":2,"targetDistance":350}""";

    /// <summary>
    /// The exact body expected for Label. Scale 2.9 goes out as 2, so the fraction is dropped, not
    /// rounded. The points become a JSON text, the region that Label leaves unset becomes a text of
    /// zeros, and the unset description becomes an empty string.
    /// </summary>
    private const string LabelForm =
        """{"name":"丘脑","imageIndex":"1_5_7","description":"","scale":2,"width":"2","type":"1","fontUnderLine":0,"color":255,"points":"[{\"x\":1.0,\"y\":2.0}]","region":"{\"x\":0.0,\"y\":0.0,\"width\":0.0,\"height\":0.0}","range":2,"dimensionID":"5"}""";

    // name, method, path and query, body (null: not compared), answer, outcome as "kind:data".
    public static TheoryData<string, string, string, string?, string, string> EventCases =>
        new()
        {
            { "dsa", "POST", P + "/anatomy/mark/v1/model", ServerForm, """{"flag":0,"data":5}""", "1002:5" },
            { "dse", "PUT", P + "/anatomy/mark/v1/model", ServerForm, """{"flag":0,"data":6}""", "1003:6" },
            {
                "dsi",
                "GET",
                P + "/anatomy/mark/v1/list/model?type=1&resourceId=12",
                "",
                """{"flag":0,"data":[{"dimensionID":"9","lintType":"3"},{"dimensionID":"10"}]}""",
                "1001:9,10"
            },
            { "dfa", "POST", P + "/anatomy/mark/v1/fault", LabelForm, """{"flag":0,"data":7}""", "1005:7" },
            { "dfe", "PUT", P + "/anatomy/mark/v1/fault", LabelForm, """{"flag":0,"data":8}""", "1006:8" },
            {
                "dfi",
                "GET",
                P + "/anatomy/mark/v1/list?type=2&resourceId=1_5_7",
                "",
                """{"flag":0,"data":[{"dimensionID":"4","scale":3}]}""",
                "1007:4"
            },
            {
                "delFault",
                "DELETE",
                P + "/anatomy/mark/v1/resourceId?resourceId=12&type=2",
                "",
                """{"flag":0,"data":1}""",
                "1008:1"
            },
            {
                "delSystem",
                "DELETE",
                P + "/anatomy/mark/v1/resourceId?resourceId=12&markDetail=3&type=1",
                "",
                """{"flag":0,"data":2}""",
                "1004:2"
            },
            { "ossInfo", "GET", P + "/open/v1/oss", "", """{"flag":0,"data":{"bucket":"b1"}}""", "3001:b1" },
            {
                "ossPath",
                "GET",
                P + "/open/v1/upload/path/config",
                "",
                """{"flag":0,"data":{"anatomyMark":"marks/"}}""",
                "3002:marks/"
            },
            {
                "olderAdd",
                "POST",
                P + "/model/mark/insertModelMarkDetail",
                null,
                """{"flag":0,"data":"abc"}""",
                "1001:abc"
            },
            {
                "olderUpdate",
                "POST",
                P + "/model/mark/updateModelDetail",
                null,
                """{"flag":0,"data":{"dimensionName":"心尖","linepointlist":"[{\"x\":1.0,\"y\":2.0,\"z\":3.0}]"}}""",
                "1001:心尖 3"
            },
            {
                "olderSearch",
                "GET",
                P + "/model/mark/selectModelDetail",
                "",
                """{"flag":0,"data":[{"dimensionName":"a"},{"dimensionName":"b"}]}""",
                "1001:a,b"
            },
            { "olderDelete", "GET", P + "/model/mark/deleteModelDetail", "", """{"flag":0,"data":3}""", "1001:3" },
        };

    /// <summary>
    /// Builds the message for one EventCases row and hands it to HttpManager. Nothing is returned:
    /// the result shows up only in the manager's events, so the caller must subscribe before
    /// calling this. The type arguments name the envelope, the request body and the answer's data,
    /// in that order; answers whose data is a list go through EqRequestArray.
    /// </summary>
    internal static void Send(string name)
    {
        var h = HttpManager.Instance;
        const string t = Session.Token;
        // The sections of a switch share one scope, so each message local needs a name of its own.
        switch (name)
        {
            case "dsa":
                var dsa = new DSA_Message();
                dsa.SetHeader(t);
                dsa.SetBody(Record);
                h.EqRequest<DSA_CallbackMessage, ServerDimensionData, LongCallbackData>(dsa);
                break;
            case "dse":
                var dse = new DSE_Message();
                dse.SetHeader(t);
                dse.SetBody(Record);
                h.EqRequest<DSE_CallbackMessage, ServerDimensionData, LongCallbackData>(dse);
                break;
            case "dsi":
                var dsi = new DSI_Message();
                dsi.SetHeader(t);
                // Two calls in a row show that the later value counts: the expected query holds
                // resourceId=12 and no trace of "x".
                dsi.SetParams("x");
                dsi.SetParams("12");
                h.EqRequestArray<DSI_CallbackMessage, NoneBody, DSI_CallbackData>(dsi);
                break;
            case "dfa":
                var dfa = new DFA_Message();
                dfa.SetHeader(t);
                dfa.SetBody(Label);
                h.EqRequest<DFA_CallbackMessage, DF_ServerDataBody, LongCallbackData>(dfa);
                break;
            case "dfe":
                var dfe = new DFE_Message();
                dfe.SetHeader(t);
                dfe.SetBody(Label);
                h.EqRequest<DFE_CallbackMessage, DF_ServerDataBody, LongCallbackData>(dfe);
                break;
            case "dfi":
                var dfi = new DFI_Message();
                dfi.SetHeader(t);
                dfi.SetParams("1_5_7");
                h.EqRequestArray<DFI_CallbackMessage, NoneBody, DFI_CallbackData>(dfi);
                break;
            case "delFault":
                var fault = new DelDimensionMessage();
                fault.SetHeader(t);
                // The flag and the parameters together shape the query. With false and an empty
                // second value the expected query is resourceId=12&type=2, without markDetail; the
                // delSystem case passes true and "3" and expects markDetail=3 between the two.
                fault.SetMessageType(false);
                fault.SetParams("12", "", "2");
                h.EqRequest<DFD_DelCallbackMessage, NoneBody, LongCallbackData>(fault);
                break;
            case "delSystem":
                var system = new DelDimensionMessage();
                system.SetHeader(t);
                system.SetMessageType(true);
                system.SetParams("12", "3", "1");
                h.EqRequest<DSD_DelCallbackMessage, NoneBody, LongCallbackData>(system);
                break;
            case "ossInfo":
                var info = new GetOSSInfoMessage();
                info.SetHeader(t);
                h.EqRequest<GetOSSInfoCallbackMessage, NoneBody, GetOSSInfoCallbackData>(info);
                break;
            case "ossPath":
                var path = new GetOSSPathMessage();
                path.SetHeader(t);
                h.EqRequest<GetOSSPathCallbackMessage, NoneBody, GetOSSPathCallbackData>(path);
                break;
            case "olderAdd":
                // The older messages get no SetHeader call here, yet the theory still expects the
                // token on them, so it has to be supplied on the way out.
                var add = new DimensionAddMessage { Body = new DimensionAddBodyData(Record) };
                h.EqRequest<DimensionAddCallbackMessage, DimensionAddBodyData, StringCallbackData>(add);
                break;
            case "olderUpdate":
                var update = new DimensionUpdateMessage { Body = new DimensionAddBodyData(Record) };
                h.EqRequest<DimensionUpdateCallbackMessage, DimensionAddBodyData, DimensionUpdateCallbackData>(update);
                break;
            case "olderSearch":
                h.EqRequestArray<DimensionSeachCallbackMessage, DimensionSeachBodyData, DimensionSeachCallbackData>(
                    new DimensionSeachMessage()
                );
                break;
            case "olderDelete":
                h.EqRequest<DimensionDelectCallbackMessage, DimensionDelectBodyData, DimensionDelectCallbackData>(
                    new DimensionDelectMessage()
                );
                break;
            default:
                // A row whose name has no branch fails here at once instead of waiting for an
                // event that cannot come.
                throw new ArgumentException(name);
        }
    }

    /// <summary>
    /// Reduces an answer's data to the part after the colon in an outcome. The update case goes
    /// through ToDimensionData, so it also proves that the point list is parsed from its JSON text:
    /// the point 1, 2, 3 gives z = 3 and the outcome "心尖 3". Types without an arm rely on their own
    /// ToString, as with the 5 in "1002:5".
    /// </summary>
    internal static string Shown(ICallData? d) =>
        d switch
        {
            GetOSSInfoCallbackData o => o.bucket ?? "",
            GetOSSPathCallbackData p => p.anatomyMark ?? "",
            DimensionUpdateCallbackData u => u.dimensionName + " " + u.ToDimensionData().linePointList![0].z,
            _ => d?.ToString() ?? "",
        };

    /// <summary>
    /// Joins one field per list item, in answer order, so the ids 9 and 10 give "9,10". An envelope
    /// type without an arm gives an empty text, which makes its row fail on the outcome, so a new
    /// list family needs an arm here.
    /// </summary>
    internal static string Shown(CallBackMessage envelope) =>
        string.Join(
            ",",
            envelope switch
            {
                DSI_CallbackMessage m => m.data!.Select(d => d.dimensionID),
                DFI_CallbackMessage m => m.data!.Select(d => d.dimensionID),
                DimensionSeachCallbackMessage m => m.data.Select(d => d.dimensionName ?? ""),
                _ => [],
            }
        );

    /// <summary>
    /// Runs one row: the server gives the row's answer to any request, the event handlers turn the
    /// result into "kind:data" text, and the request and that text are then compared with the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventCases))]
    public void Each_family_sends_its_form_and_raises_its_own_kind(
        string name,
        string method,
        string pathAndQuery,
        string? body,
        string answer,
        string outcome
    )
    {
        using var server = new Loopback(_ => Answer.Json(answer));
        // Declared after the server, so it is disposed first, while the server is still listening.
        using var s = new Session(server.Url);
        var seen = new List<string>();
        var h = HttpManager.Instance;
        h.OnRequestSuccessAction += (k, d) => seen.Add((int)k + ":" + Shown(d));
        h.OnRequestArraySuccessAction += (k, e) => seen.Add((int)k + ":" + Shown(e));
        // Failures are recorded in the same list, so a failed request also ends the wait below,
        // and the comparison then shows its kind and text.
        h.OnRequestFailAction += (k, t) => seen.Add("fail " + (int)k + ":" + t);

        Send(name);
        s.Until(() => seen.Count > 0);

        // Loopback queues a request before it computes the answer, so the request is already there
        // once a result has been seen.
        var got = server.Last;
        Assert.Equal((method, pathAndQuery), (got.Method, got.PathAndQuery));
        // Null in the olderAdd and olderUpdate rows skips this check; the flat form they send is
        // covered by its own test below.
        if (body is not null)
            Assert.Equal(body, got.Body);
        // Compares the whole list, so a second event seen by now fails the row as well. The kind
        // alone does not tell the families apart, since dsi and the older cases all expect 1001;
        // the data part does.
        Assert.Equal([outcome], seen);
        // The name prefix picks the header rule: older messages carry the bare token plus platform
        // and client, the others a Bearer token. Loopback keeps headers in a dictionary with the
        // default comparer, so these lookups are case-sensitive.
        if (name.StartsWith("older", StringComparison.Ordinal))
            Assert.Equal(
                (Session.Token, "PC", "2"),
                (got.Headers["Authorization"], got.Headers["platform"], got.Headers["client"])
            );
        else
            Assert.Equal("Bearer " + Session.Token, got.Headers["Authorization"]);
    }

    /// <summary>
    /// Converts a record to the flat form and back in memory. The flat names differ from the
    /// record's, for example userIdentity becomes userIdEntity, and an empty list must come back as
    /// an empty list, not as null.
    /// </summary>
    [Fact]
    public void The_older_flat_form_carries_the_lists_as_json_texts_and_reads_back()
    {
        var record = Record;
        record.userIdentity = "teacher";
        record.drawUserID = 4;
        record.linePointList = [new PositionData(1, 2, 3)];
        var flat = new DimensionAddBodyData(record);
        Assert.Equal(("[]", """[{"x":1.0,"y":2.0,"z":3.0}]"""), (flat.modelDetailInfos, flat.linepointlist));
        Assert.Equal(("teacher", 4L, 99L), (flat.userIdEntity, flat.drawUserId, flat.dimensionId));
        var back = flat.ToDimensionData();
        Assert.Equal((3f, 0, "teacher"), (back.linePointList![0].z, back.modelDetailInfos!.Count, back.userIdentity));
    }

    // name, method, path, body (null: none), answer kind.
    public static TheoryData<string, string, string, string?, int> PartMarkCases =>
        new()
        {
            {
                "submit",
                "POST",
                P + "/model/mark/batchSaveModelMark",
                """{"anatomyModelMark":[{"id":1,"markIndex":2,"chaneName":"尖","englishName":"apex","markDescribe":"","posX":0.5,"posY":1.0,"posZ":-2.0,"modelDetail":12,"modelDetailName":"Heart"}]}""",
                0
            },
            { "list", "GET", P + "/model/mark/selectModelMarkList/58415055624044288", null, 0 },
            {
                "change",
                "POST",
                P + "/model/mark/updateModelMark",
                """{"id":3,"chaneName":"尖","englishName":"","markDescribe":"","posX":0.0,"posY":0.0,"posZ":0.0,"modelDetail":0}""",
                14
            },
            { "delete", "GET", P + "/model/mark/deleteModelMark/7", null, 14 },
        };

    /// <summary>
    /// A coroutine that sends one part mark message. Each branch yields its request object and
    /// reads Message only when resumed, so whatever runs it must resume it after the request has
    /// finished; done then receives the envelope.
    /// </summary>
    internal static IEnumerator PartMark(string name, Action<CallBackMessage?> done)
    {
        switch (name)
        {
            case "submit":
                var submit = new SubmitModelDetailDataMessage();
                submit.Body.anatomyModelMark.Add(
                    new ModelMark
                    {
                        id = 1,
                        markIndex = 2,
                        chaneName = "尖",
                        englishName = "apex",
                        markDescribe = "",
                        posX = 0.5,
                        posY = 1,
                        posZ = -2,
                        modelDetail = 12,
                        modelDetailName = "Heart",
                    }
                );
                var a = new RequestCoroutine<SubmitModelDetailDataCallBackMessage, SubmitModelDetailData, NoneBody>(
                    submit
                );
                yield return a;
                done(a.Message);
                break;
            case "list":
                var b = new RequestArrayCoroutine<
                    GetModelDetailDataCallBackMessage,
                    GetModelDetailData,
                    GetModelDetailDataCallBackData
                >(new GetModelDetailDataMessage { id = 58415055624044288 });
                // The id is larger than a 32-bit integer can hold, so the expected path also shows
                // that it is carried at full width.
                yield return b;
                done(b.Message);
                break;
            case "change":
                var change = new ChangeModelDetailDataMessage();
                // Only the id and one name are set; the expected body shows the remaining texts as
                // empty strings and the numbers as zero.
                change.Body.id = 3;
                change.Body.chaneName = "尖";
                var c = new RequestCoroutine<ChangeModelDetailDataCallBackMessage, ChangeModelDetailData, NoneBody>(
                    change
                );
                yield return c;
                done(c.Message);
                break;
            // Serves "delete" and any other name, so a new row in PartMarkCases needs its own
            // branch above or it would send a delete for id 7.
            default:
                var d = new RequestCoroutine<DeleteModelDetailDataCallBackMessage, DeleteModelDetailData, NoneBody>(
                    new DeleteModelDetailDataMessage { id = 7 }
                );
                yield return d;
                done(d.Message);
                break;
        }
    }

    /// <summary>
    /// Runs one row through the coroutine and compares the request, the kind on the envelope and
    /// the success line among the session's lines.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartMarkCases))]
    public void Part_marks_go_through_the_facade_with_their_labels(
        string name,
        string method,
        string path,
        string? body,
        int kind
    )
    {
        // One answer serves all the rows. Only the list case reads its data; the others use
        // NoneBody and are checked by kind alone.
        using var server = new Loopback(_ =>
            Answer.Json("""{"flag":0,"data":[{"id":4,"markIndex":1,"chaneName":"尖","posX":0.25}]}""")
        );
        using var s = new Session(server.Url);
        CallBackMessage? envelope = null;
        // The callback fills envelope while the coroutine runs. If it were never called, envelope
        // would stay null and the kind below would be -1.
        s.Run(PartMark(name, e => envelope = e));

        Assert.Equal((method, path), (server.Last.Method, server.Last.PathAndQuery));
        // Loopback reads a missing body as an empty string, so null in a row stands for that.
        Assert.Equal(body ?? "", server.Last.Body);
        // Single answers and list answers have different envelope types, so each needs its own
        // arm. The fallback is -1 because 0 is an expected kind: a missing or unknown envelope
        // must not pass as one.
        var got = envelope switch
        {
            HttpCallBackMessage<NoneBody> one => one.messageType,
            GetModelDetailDataCallBackMessage many => many.messageType,
            _ => (HttpMessageType)(-1),
        };
        Assert.Equal(kind, (int)got);
        if (envelope is GetModelDetailDataCallBackMessage list)
            Assert.Equal((4L, 0.25), (list.data[0].id, list.data[0].posX));
        Assert.Contains(s.Lines, l => l.Contains("请求成功", StringComparison.Ordinal));
    }
}
