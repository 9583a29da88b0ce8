namespace Vorn.UI;

/// <summary>Why a value was refused. No result at all means that it passed.</summary>
public sealed class ValidationResult(string? errorMessage, IEnumerable<string>? memberNames = null)
{
    public const ValidationResult? Success = null;

    public ValidationResult(ValidationResult validationResult)
        : this((validationResult ?? throw new ArgumentNullException(nameof(validationResult))).ErrorMessage,
            validationResult.MemberNames)
    {
    }

    public string? ErrorMessage { get; set; } = errorMessage;
    public IEnumerable<string> MemberNames { get; } = memberNames ?? [];

    public override string? ToString() => ErrorMessage ?? base.ToString();
}
