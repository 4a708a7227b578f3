namespace Anatomy.Frame.Dev;

/// <summary>
/// The developer shortcut's account and ids. They come from the environment and have no built-in value; the
/// password and the token are never logged.
/// </summary>
public sealed class DevSettings
{
    public const string AccountVariable = "ANATOMY_TEST_ACCOUNT";
    public const string PasswordVariable = "ANATOMY_TEST_PASSWORD";
    public const string UserVariable = "ANATOMY_TEST_USER";
    public const string CoursewareVariable = "ANATOMY_TEST_COURSEWARE";
    public const string ProductVariable = "ANATOMY_TEST_PRODUCT";
    public const string DebugTokenVariable = "ANATOMY_DEBUG_TOKEN";

    /// <summary>The test account's phone number.</summary>
    public string? Account { get; set; } = Read(AccountVariable);

    public string? Password { get; set; } = Read(PasswordVariable);

    public string? UserId { get; set; } = Read(UserVariable);

    public string? CoursewareId { get; set; } = Read(CoursewareVariable);

    public string? ProductId { get; set; } = Read(ProductVariable);

    /// <summary>A session token to use in place of logging in.</summary>
    public string? DebugToken { get; set; } = Read(DebugTokenVariable);

    public bool HasAccount => Account is not null && Password is not null;

    private static string? Read(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v : null;
}
