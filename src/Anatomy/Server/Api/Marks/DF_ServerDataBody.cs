/*
 * Converts a slice label between FautLabelData and the flat record sent as jsonObject in the
 * DimensionFault bodies. InitData fills the record and ToFautLabelData reverses it. BodyWriter
 * emits the public fields by name and in order, so renaming or moving one changes the request.
 */
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Marks;

/// <summary>The server form of a slice label.</summary>
public class DF_ServerDataBody
{
    public string name = "";
    public string imageIndex = "";
    public string description = "";
    public int scale;
    public string width = "";
    public string type = "";
    public int fontUnderLine;
    public long color;
    public string points = "";
    public string region = "";
    public int range;
    public string dimensionID = "";

    public void InitData(FautLabelData data)
    {
        name = data.name ?? "";
        imageIndex = data.imageIndex ?? "";
        description = data.description ?? "";
        // The fraction is cut toward zero and does not come back: 2.7 becomes 2, and -2.7 becomes
        // -2.
        scale = (int)Math.Truncate(data.scale);
        width = data.width ?? "";
        type = data.type ?? "";
        fontUnderLine = data.fontUnderLine ? 1 : 0;
        color = data.color;
        // Points and region travel as JSON text inside string fields, so they are escaped again
        // when the body is written.
        points = WireJson.Compact(data.points);
        region = WireJson.Compact(data.region);
        range = 2;
        dimensionID = data.guid ?? "";
        World.Current.Log.Info(WireJson.Compact(this));
    }

    /// <summary>
    /// The points text "null" gives a null list, whereas region must hold a rectangle, since Read
    /// throws on "null".
    /// </summary>
    public FautLabelData ToFautLabelData() =>
        new()
        {
            name = name,
            imageIndex = imageIndex,
            description = description,
            scale = scale,
            width = width,
            type = type,
            fontUnderLine = fontUnderLine == 1,
            color = color,
            points = WireJson.ReadOrNull<List<Vector>>(points),
            region = WireJson.Read<MyRect>(region),
            guid = dimensionID,
        };
}
