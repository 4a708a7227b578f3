/*
 * Sends an annotation edit and a slice-label delete through HttpManager and compares what the
 * loopback server received, character for character. Each test opens the server before the session
 * that points at it, fills a message with token and values, subscribes to OnRequestSuccessAction
 * and sends with EqRequest. The request completes only while the session is pumped, so server.Last
 * and the recorded results are read after s.Until returns. The delete test also checks, without
 * any request, how a label record is converted to its wire form.
 */
using Anatomy.Server.Api;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Tests.Server;

/// <summary>The annotation and slice-label messages as the server receives them.</summary>
public sealed class MarkWireTests
{
    [Fact]
    public void An_annotation_save_nests_the_server_form_with_its_json_texts()
    {
        using var server = new Loopback(_ => Answer.Json("""{"flag":0,"data":77}"""));
        using var s = new Session(server.Url);
        // The end point, centre, rotation, line and model positions stay unset and are expected as
        // the text "null", while the empty modelDetailInfos list is expected as "[]".
        var record = new DimensionData
        {
            startPointPos = new PositionData(1, 0.5f, -2),
            modelDetailInfos = [],
            lineColor = "#ff0000",
            lineColorSliderValue = 0.25f,
            lintType = DimensionType.Circle,
            lineWidth = DimensionWidthType.Wide,
            modelDetail = 12,
            dimensionID = 99,
            dimensionName = "心尖",
            targetDistance = 350,
        };
        var m = new DimensionSystemEditMessage();
        m.SetHeader(Session.Token);
        m.Body.resourceId = "12";
        m.Body.coursewareId = 5;
        m.Body.type = 1;
        m.Body.dimensionID = 99;
        m.Body.jsonObject.InitData(record);
        // Stays null until an edit succeeds: a success of any other kind assigns null again, so
        // the wait below ends only on a DimensionEdit answer.
        long? saved = null;
        HttpManager.Instance.OnRequestSuccessAction += (k, d) =>
            saved = k == HttpMessageType.DimensionEdit ? ((Anatomy.Server.Api.Answers.LongCallbackData)d!).Value : null;
        HttpManager.Instance.EqRequest<
            DSECallbackMessage,
            DimensionSystemEditBody,
            Anatomy.Server.Api.Answers.LongCallbackData
        >(m);
        s.Until(() => saved is not null);

        var got = server.Last;
        Assert.Equal(("PUT", "/ember-quill-anatomy/anatomy/mark/v1"), (got.Method, got.PathAndQuery));
        // Property order counts too. Inside jsonObject most numbers travel as quoted texts (99 as
        // "99", Circle as "3"), but range and targetDistance stay bare, and a position is JSON
        // text within JSON, hence the escaped quotes.
        Assert.Equal(
            """{"resourceId":"12","coursewareId":5,"type":1,"range":2,"dimensionID":99,"jsonObject":{"startPointPos":"{\"x\":1.0,\"y\":0.5,\"z\":-2.0}","endPointPos":"null","centerPos":"null","modelRotation":"null","linePos":"null","modelPos":"null","dimensionName":"心尖","dimensionDescribe":"","modelDetailName":"","modelDetailInfos":"[]","lineColor":"#ff0000","linePointList":"null","dimensionID":"99","modelDetail":"12","lineColorSliderValue":"0.25","lintType":"3","lineWidth":"2","range":2,"targetDistance":350}}""",
            got.Body
        );
        Assert.Equal(77, saved);
    }

    [Fact]
    public void A_slice_label_delete_carries_the_id_in_the_path_and_the_key_in_the_query()
    {
        using var server = new Loopback(_ => Answer.Json("""{"flag":0,"data":1}"""));
        using var s = new Session(server.Url);
        var m = new DimensionDelMessage(2);
        m.SetHeader(Session.Token);
        m.SetPathParam("123");
        // The later SetParams call wins: the expected query holds resourceId=1_5_7 and type=2,
        // with nothing left of x and 1.
        m.SetParams("x", 1);
        m.SetParams("1_5_7", 2);
        var kinds = new List<HttpMessageType>();
        HttpManager.Instance.OnRequestSuccessAction += (k, _) => kinds.Add(k);
        HttpManager.Instance.EqRequest<
            DFDCallbackMessage,
            Anatomy.Server.Api.Messages.NoneBody,
            Anatomy.Server.Api.Answers.LongCallbackData
        >(m);
        s.Until(() => kinds.Count == 1);
        Assert.Equal(
            ("DELETE", "/ember-quill-anatomy/anatomy/mark/v1/123?resourceId=1_5_7&type=2"),
            (server.Last.Method, server.Last.PathAndQuery)
        );
        Assert.Equal([HttpMessageType.DimensionFaultDel], kinds);

        var label = new DF_ServerDataBody();
        label.InitData(
            new FautLabelData
            {
                scale = -2.9,
                fontUnderLine = true,
                guid = "5",
                region = new MyRect { width = 3 },
            }
        );
        // The scale is cut towards zero, so -2.9 gives -2 and not -3. The underline flag becomes
        // 1, guid lands in dimensionID, and the region becomes JSON text with its unset sides
        // written as 0.0.
        Assert.Equal(
            (-2, 1, "5", """{"x":0.0,"y":0.0,"width":3.0,"height":0.0}"""),
            (label.scale, label.fontUnderLine, label.dimensionID, label.region)
        );
    }
}
