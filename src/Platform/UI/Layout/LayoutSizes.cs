namespace Platform.UI;

/// <summary>Minimum, preferred and flexible size of an element along one axis.</summary>
internal readonly record struct LayoutSizes(float Min, float Preferred, float Flexible);
