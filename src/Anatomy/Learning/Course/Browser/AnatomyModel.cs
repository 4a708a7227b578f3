namespace Anatomy.Learning.Course.Browser;

/// <summary>What a course browser opens on: the course.</summary>
public readonly record struct AnatomyModel(long productId);
