/*
 * Keeps the sign-in choice in two device keys, one that marks a choice as made and one that holds
 * the number of the LoginChoice.
 */
namespace Vorn.Initialization;

public enum LoginChoice
{
    None,
    Facebook,
}

/// <summary>Remembers on the device whether the player logged in or plays as a guest.</summary>
public static class AppLoginModel
{
    private const string ChoiceMadeKey = "LoginChoiceMade";
    private const string LoginWithKey = "LoginWith";

    /// <summary>
    /// Tests that the key exists and not its value, so a guest, for whom 0 is stored, also counts
    /// as having chosen.
    /// </summary>
    public static bool IsChoiceMade => DeviceStore.HasKey(ChoiceMadeKey);

    public static LoginChoice GetLoginChoice() => IsChoiceMade ? (LoginChoice)DeviceStore.GetInt(LoginWithKey) : LoginChoice.None;

    public static void SetLoginStatus(LoginChoice loginChoice)
    {
        DeviceStore.SetInt(ChoiceMadeKey, loginChoice == LoginChoice.None ? 0 : 1);
        DeviceStore.SetInt(LoginWithKey, (int)loginChoice);
    }

    public static void ForgetChoice() => DeviceStore.DeleteKey(ChoiceMadeKey);
}
