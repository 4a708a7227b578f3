namespace Anatomy.Content.Sample.Slices;

/// <summary>The body's spaces between its named parts, each filled with its own tissue on a slice.</summary>
internal enum Room : byte
{
    /// <summary>The wall of trunk and limbs: skin, fat, the unnamed muscles, then the fat round the organs.</summary>
    Wall,

    /// <summary>The scalp and face: skin over fat, with no muscle layer of its own.</summary>
    Head,

    /// <summary>Within the skull, round the brain: cerebrospinal fluid.</summary>
    Cranium,

    /// <summary>Within a hollow organ's wall, such as the heart's chambers: blood.</summary>
    Chamber,

    /// <summary>Between the ribs and their cartilages, in the chest wall: the intercostal muscles.</summary>
    Intercostal,

    /// <summary>Within the lesser pelvis, on its wall and floor: the obturator internus and the levator ani.</summary>
    PelvicMuscle,

    /// <summary>Over the glutei, which are the wall's muscle there: skin over fat.</summary>
    Buttock,
}
