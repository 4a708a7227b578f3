using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.LabelEdit;

/// <summary>What the label view opens on: adding (no record) or editing a record with a copy of its label.</summary>
public record struct FaultLabelDrawModel(bool isEditor, FautLabelData? data, UIFaultLabelClick? tempFaultLabel);
