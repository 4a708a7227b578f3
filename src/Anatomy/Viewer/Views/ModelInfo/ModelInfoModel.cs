namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>The model-information popup's model: the model whose table entries it lists.</summary>
public record struct ModelInfoModel(long modelId);
