namespace Vorn;

/// <summary>The game's legal and support links: the remote document "project_links".</summary>
public sealed class ProjectLinksModel
{
    public string PrivacyPolicyUrl { get; init; } = "";
    public string TermsOfServiceUrl { get; init; } = "";
    public bool IsSupportLinkEnabled { get; init; }
    public string SupportUrl { get; init; } = "";
    public bool IsAccountDeletionEnabled { get; init; } = true;
}
