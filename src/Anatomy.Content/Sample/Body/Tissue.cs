namespace Anatomy.Content.Sample.Body;

/// <summary>What a part is made of: it decides how the part looks in a section and on the grey pages.</summary>
public enum Tissue
{
    Skin,
    Muscle,
    Bone,
    Cartilage,
    Brain,
    Nerve,
    Blood,
    Lung,
    Airway,
    Organ,
    Gut,
    Fluid,
    Gland,
}
