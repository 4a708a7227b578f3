/*
 * Holds one detail point as plain data, with its position kept as three doubles that GetPos and
 * SetPos convert from and to a vector.
 */
using System.Globalization;
using System.Numerics;

namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>A detail point of a model entry: a numbered place on the model with its names and description.</summary>
public sealed class Detail
{
    public long id;
    public int index;
    public string chaneName = "";
    public string englishName = "";
    public string describe = "";
    public double posX;
    public double posY;
    public double posZ;
    public long modelDetail;
    public string modelDetailName = "";

    /// <summary>
    /// Narrows to float, so a stored double may be rounded; a position written by SetPos comes back
    /// unchanged.
    /// </summary>
    public Vector3 GetPos() => new((float)posX, (float)posY, (float)posZ);

    public void SetPos(Vector3 p) => (posX, posY, posZ) = (p.X, p.Y, p.Z);

    public void SaveInfo() { }

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 never prints as 0,5.
    /// </summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"id:{id}; index:{index}; chaneName:{chaneName}; englishName:{englishName}; describe:{describe}; posX:{posX}; posY:{posY}; posZ:{posZ}; modelDetail:{modelDetail}; modelDetailName:{modelDetailName}"
        );
}
