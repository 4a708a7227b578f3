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

    /// <summary>Between a lung's lobes: the two layers of pleura, a thin line across the lung.</summary>
    Fissure,

    /// <summary>
    /// The muscles of the pelvis and the hip that only the slices show: the obturator internus and the levator ani
    /// within the lesser pelvis, the gluteus minimus, the short rotators and the pectineus round the hip.
    /// </summary>
    PelvicMuscle,

    /// <summary>Round the hip, below the inguinal ligament and the iliac crest, whose muscles are named: skin over fat.</summary>
    Hip,

    /// <summary>In the belly's wall, its fat alone: under the skin in front of its muscles, and behind them.</summary>
    Fat,

    /// <summary>In the belly's wall, a fascial plane between two of its flat muscles.</summary>
    Fascia,

    /// <summary>The white fibrous sheet of a flat muscle's tendon: the rectus' sheath, the linea alba.</summary>
    Aponeurosis,

    /// <summary>The belly wall's middle flat muscle, under the external oblique.</summary>
    InternalOblique,

    /// <summary>The belly wall's innermost flat muscle.</summary>
    Transversus,

    /// <summary>Within the dural sac in the vertebral canal, round the cord and the cauda equina: cerebrospinal fluid.</summary>
    DuralSac,

    /// <summary>
    /// Behind the thoracic arches, in the groove between the erectors down to the spines: the deep back muscles, which
    /// only the slices show.
    /// </summary>
    SpinalGroove,

    /// <summary>The neck's deep muscles round the cervical column, before it and behind it.</summary>
    NeckMuscle,

    /// <summary>Within the nose, between the septum and the conchae: air.</summary>
    Air,
}
