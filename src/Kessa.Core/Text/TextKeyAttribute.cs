namespace Kessa.Core.Text;

/// <summary>
/// Marks a place that holds the key of a text in content/text/en. The build checks every key that reaches such a place:
/// it must be a literal (or a choice between literals) that English has, or come from another marked place.
/// </summary>
[AttributeUsage(
    AttributeTargets.Parameter | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.ReturnValue)]
public sealed class TextKeyAttribute : Attribute;
