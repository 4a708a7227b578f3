using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Output;

/// <summary>The sample course's products, chapters and coursewares, each with the parts its model shows.</summary>
internal static class Course
{
    public const int WholeBody = 10000000;
    public const int WithoutSkin = 10000001;

    public static readonly Product[] Products =
    [
        new(
            1,
            "系统解剖学",
            0,
            [
                new(
                    101,
                    "总览",
                    [
                        Layered(1000, "全身", WholeBody, _ => true, IsOutside),
                        Layered(1001, "去皮肤的全身", WithoutSkin, p => p.Tissue != Tissue.Skin, IsUnderSkin),
                    ]
                ),
                new(
                    102,
                    "骨骼系统",
                    [
                        Sys(1002, "全身骨骼", 10000002, p => IsBone(p) || p.Group == "椎间盘"),
                        Sys(
                            1003,
                            "颅骨与脊柱",
                            10000003,
                            p => p.Group is "颅骨" or "椎骨" or "椎间盘" || p.Name is "sacrum" or "coccyx"
                        ),
                        Sys(1004, "四肢骨", 10000004, p => p.Group is "上肢骨" or "下肢骨"),
                    ]
                ),
                new(
                    103,
                    "肌肉系统",
                    [
                        Layered(
                            1005,
                            "全身肌",
                            10000005,
                            p => p.Tissue == Tissue.Muscle || IsBone(p),
                            p => (p.Tissue == Tissue.Muscle || IsBone(p)) && !Covered.Contains(p.Name)
                        ),
                        // With the lumbar spine and the sacrum that close the pelvis, where the psoas and the
                        // glutei arise.
                        Sys(
                            1006,
                            "下肢肌",
                            10000006,
                            p =>
                                p.Group is "下肢肌" or "下肢骨"
                                || p.Child == "腰椎"
                                || p.Name is "lumbar_intervertebral_discs" or "sacrum" or "coccyx"
                        ),
                    ]
                ),
                new(
                    104,
                    "内脏学",
                    [
                        Sys(1007, "呼吸系统", 10000007, p => p.System == "呼吸系统"),
                        Sys(1008, "消化系统", 10000008, p => p.System == "消化系统"),
                        Sys(1009, "泌尿系统", 10000009, p => p.System == "泌尿系统"),
                        new(
                            1010,
                            "生殖系统",
                            10000010,
                            "human",
                            Genital,
                            // His testes lie within the scrotum: the exam of the body without its skin asks for them.
                            p => Genital(p) && !p.Name.StartsWith("testis_")
                        ),
                    ]
                ),
                new(
                    105,
                    "心血管与神经",
                    [
                        Sys(1011, "心与大血管", 10000011, p => p.System == "心血管系统"),
                        Sys(
                            1012,
                            "脑与脊髓",
                            10000012,
                            p => p.System == "神经系统" && p.Group != PeripheralNerves.Group
                        ),
                    ]
                ),
                new(
                    106,
                    "器官",
                    [
                        Sys(1013, "心", 10000013, p => HeartAndItsVessels.Contains(p.Name)),
                        Sys(1014, "肝", 10000014, p => p.Name is "liver" or "gallbladder"),
                        Sys(1015, "肺", 10000015, p => p.Group is "肺" or "喉与气管"),
                        Sys(1016, "肾", 10000016, p => p.Group is "肾" or "输尿管"),
                        Sys(1017, "胃", 10000017, p => p.Name is "stomach" or "esophagus" or "duodenum"),
                        Sys(1018, "脑", 10000018, p => p.Group == "脑"),
                    ]
                ),
            ]
        ),
        new(
            2,
            "局部解剖学",
            1,
            [
                new(
                    201,
                    "头颈部",
                    [
                        Reg(
                            2001,
                            "头颈部",
                            20000001,
                            "head",
                            // The skull is closed over the brain, which its exam could not reach: the brain is
                            // studied in 脑 and 脑与脊髓.
                            p =>
                                p.Shape.Bounds.Min.Y > 1.36f
                                && p.Tissue != Tissue.Skin
                                && p.Group is not "躯干肌" and not "脑"
                        ),
                    ]
                ),
                new(
                    202,
                    "胸部",
                    [
                        Reg(
                            2002,
                            "胸腔脏器",
                            20000002,
                            "thorax",
                            // The main bronchi run behind the heart and the great vessels into the lungs' roots.
                            p =>
                                (p.Group is "肺" or "心" or "喉与气管" or "胸腺" && !p.Name.StartsWith("main_bronchus"))
                                || p.Name
                                    is "aorta"
                                        or "pulmonary_trunk"
                                        or "superior_vena_cava"
                                        or "brachiocephalic_trunk"
                                        or "brachiocephalic_vein_l"
                                        or "brachiocephalic_vein_r"
                                        or "esophagus"
                                        or "sternum"
                                        or "diaphragm"
                                || p.Name.StartsWith("rib_")
                        ),
                    ]
                ),
                new(
                    203,
                    "腹部",
                    [
                        Reg(
                            2003,
                            "腹腔脏器",
                            20000003,
                            "abdomen",
                            p =>
                                p.System is "消化系统" or "泌尿系统" && p.Name != "esophagus"
                                || p.Name is "spleen" or "aorta" or "inferior_vena_cava"
                                || p.Name.StartsWith("common_iliac")
                                || p.Child == "腰椎"
                                || p.Name == "lumbar_intervertebral_discs"
                        ),
                    ]
                ),
            ]
        ),
        new(
            3,
            "断层解剖学",
            2,
            [
                new(
                    301,
                    "断层",
                    [
                        Layered(3001, "全身断层", WholeBody, _ => true, IsOutside),
                        Layered(3002, "躯干断层", WithoutSkin, p => p.Tissue != Tissue.Skin, IsUnderSkin),
                    ]
                ),
            ]
        ),
    ];

    /// <summary>The heart with the great vessels that leave and enter it, so that a student sees where they do.</summary>
    public static readonly string[] HeartAndItsVessels =
    [
        "heart",
        "cardiac_vessels",
        "aorta",
        "pulmonary_trunk",
        "pulmonary_veins",
        "superior_vena_cava",
        "inferior_vena_cava",
    ];

    /// <summary>Organs that open with the popup of their neighbours.</summary>
    public static readonly int[] WithAdjacency = [10000013, 10000014, 10000015, 10000016, 10000017, 10000018];

    public static IEnumerable<Courseware> Coursewares =>
        Products.SelectMany(p => p.Chapters).SelectMany(c => c.Coursewares);

    private static bool IsBone(Part p) => p.Tissue == Tissue.Bone;

    /// <summary>The whole body as it shows from outside: the skin, the hair and the vulva on the skin.</summary>
    private static bool IsOutside(Part p) => p.Tissue == Tissue.Skin;

    /// <summary>
    /// Parts that lie wholly under others once the skin is off, or too small to find there: the exam, which cannot
    /// hide what covers them, leaves them out; paired parts go as pairs.
    /// </summary>
    private static readonly string[] Covered =
    [
        "vertebra_t2",
        "vertebra_t3",
        "vertebra_t4",
        "vertebra_t6",
        "vertebra_t7",
        "vertebra_t8",
        "vertebra_t9",
        "vertebra_t10",
        "vertebra_t11",
        "vertebra_t12",
        "thoracic_intervertebral_discs",
        // Under the breast and the pectoral and serratus muscles, in front and at the side.
        "rib_4_l",
        "rib_4_r",
        "rib_5_l",
        "rib_5_r",
        "rib_7_l",
        "rib_7_r",
        "rib_10_l",
        "rib_10_r",
        "rib_11_l",
        "rib_11_r",
        "rib_12_l",
        "rib_12_r",
        "main_bronchus_l",
        "main_bronchus_r",
        "aorta",
        // Between the heart and the lungs' roots.
        "pulmonary_veins",
        // Under the liver's lower edge and the belly's muscles.
        "gallbladder",
        // Behind the common iliac arteries, under the intestine's loops; the internal iliac veins behind their arteries
        // on the lesser pelvis' wall.
        "common_iliac_vein_l",
        "common_iliac_vein_r",
        "internal_iliac_vein_l",
        "internal_iliac_vein_r",
        // On the psoas behind the intestine's loops, under the belly's muscles.
        "ureter_l",
        "ureter_r",
        // The brain, under the closed skull.
        "cerebral_hemisphere_l",
        "cerebral_hemisphere_r",
        "cerebellum",
        "brainstem",
        "adrenal_gland_l",
        "adrenal_gland_r",
        "uterine_tube_l",
        "uterine_tube_r",
        // Bent forward over the bladder, under the intestine's loops.
        "uterus",
        // Before the spine, behind the belly's organs and under the back's muscles.
        "lumbar_intervertebral_discs",
        "inferior_vena_cava",
        "pancreas",
        "common_iliac_artery_l",
        "common_iliac_artery_r",
        "kidney_l",
        "kidney_r",
        // The heart and the vessels at its base, behind the sternum, the ribs' cartilages and the pectoral muscles.
        "heart",
        "cardiac_vessels",
        "pulmonary_trunk",
        "superior_vena_cava",
        "brachiocephalic_trunk",
        // Deep in the groove between the biceps and the triceps.
        "brachial_artery_l",
        "brachial_artery_r",
        // The limbs' deep nerves, between and under their muscles: in the arm beside the brachial artery and round
        // the humerus' back, in the thigh under the sartorius and under the hamstrings.
        .. new[]
        {
            "median_nerve",
            "radial_nerve",
            "musculocutaneous_nerve",
            "femoral_nerve",
            "sciatic_nerve",
        }.SelectMany(n => new[] { n + "_l", n + "_r" }),
        // Under the closed wall of the belly, the recti and the external obliques, and the ribs they cover.
        "stomach",
        "duodenum",
        "small_intestine",
        "transverse_colon",
        "ascending_colon",
        "appendix",
        "ovary_l",
        "ovary_r",
        // The flat muscles under the external obliques, and the colon they close the wall over at the flanks.
        "internal_oblique_l",
        "internal_oblique_r",
        "internal_oblique_f_l",
        "internal_oblique_f_r",
        "transversus_abdominis_l",
        "transversus_abdominis_r",
        "transversus_abdominis_f_l",
        "transversus_abdominis_f_r",
        "cecum",
        "descending_colon",
        "sigmoid_colon_f",
        // His runs inside the penis' spongy body.
        "urethra",
        // A few millimetres across, and its hook over the iliac vessels lies in the one gap between the wall and the
        // pelvic brim through which the colon shows: the genital system's exam asks for it.
        "ductus_deferens_l",
        "ductus_deferens_r",
        "external_iliac_vein_l",
        "external_iliac_vein_r",
        "external_iliac_artery_l",
        "external_iliac_artery_r",
        "rib_6_l",
        "rib_6_r",
        "rib_9_l",
        "rib_9_r",
        // Under the ribs and the back's muscles.
        "diaphragm",
        // From the pharynx's end down behind the trachea, the heart and the lungs.
        "esophagus",
        "vertebra_l1",
        "vertebra_l2",
        "vertebra_l3",
        // Behind his spermatic cords and the root of his penis.
        "pubic_symphysis",
        // Too small to find on the whole body: the head's model asks for them.
        "pupil_l",
        "pupil_r",
    ];

    private static bool Genital(Part p) =>
        p.System == "生殖系统" || p.Name is "urinary_bladder" or "sacrum" || p.Name.StartsWith("hip_bone");

    private static bool IsUnderSkin(Part p) => p.Tissue != Tissue.Skin && !Covered.Contains(p.Name);

    private static Courseware Sys(int id, string name, int modelId, Func<Part, bool> parts) =>
        new(id, name, modelId, "human", parts);

    /// <summary>
    /// A body in layers: the model screen shows every part, and the learner uncovers the inner ones by hiding the
    /// outer; its exam, which can only drag parts apart, asks for the parts that show.
    /// </summary>
    private static Courseware Layered(
        int id,
        string name,
        int modelId,
        Func<Part, bool> parts,
        Func<Part, bool> asked
    ) => new(id, name, modelId, "human", parts, asked);

    private static Courseware Reg(int id, string name, int modelId, string model, Func<Part, bool> parts) =>
        new(id, name, modelId, model, parts);

    internal sealed record Product(int Id, string Name, int Type, Chapter[] Chapters);

    internal sealed record Chapter(int Id, string Name, Courseware[] Coursewares);

    /// <param name="Asks">The parts of its own exam, when it asks for fewer than the model screen shows.</param>
    internal sealed record Courseware(
        int Id,
        string Name,
        int ModelId,
        string ModelName,
        Func<Part, bool> Shows,
        Func<Part, bool>? Asks = null
    )
    {
        public bool Regional => ModelName != "human";
    }
}
