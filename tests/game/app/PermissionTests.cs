/*
 * Checks the storage permission steps of StartService against the Permissions class, whose
 * ApiLevel and Decide the tests set to play the device and the player's answers. At API level 22
 * the check passes at once; at level 30 reading and writing must both be granted.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class PermissionTests : IDisposable
{
    private const string Read = "android.permission.READ_EXTERNAL_STORAGE";
    private const string Write = "android.permission.WRITE_EXTERNAL_STORAGE";

    private readonly AppStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Below_api_level_23_storage_needs_no_asking()
    {
        Permissions.ApiLevel = 22;
        Assert.True(StartService.CheckAndroidPermission());
        Assert.Contains("[PremissionCheck] CheckAndroidPermission SDK < 23 22", _stage.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_refused_permission_is_named_in_the_log()
    {
        Permissions.ApiLevel = 30;
        Permissions.Decide = name => name == Read;
        // Read is granted and Write refused before the check runs, so the logged line must show
        // True for the one and False for the other.
        Permissions.Request([Read, Write], null);
        _stage.Run(0.04);

        Assert.False(StartService.CheckAndroidPermission());
        Assert.Contains("[PremissionCheck] Requesting permission because readPermission:True writePermissionFalse",
            _stage.Lines(LogLevel.Info));
    }

    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, false, 0, 1)]
    public void The_request_succeeds_once_with_both_granted_and_is_denied_once_otherwise(bool read, bool write,
        int successes, int denials)
    {
        Permissions.ApiLevel = 30;
        Permissions.Decide = name => name == Read ? read : write;
        // Counters and not flags, so that a callback that comes twice, or both callbacks coming,
        // fails the test.
        var (succeeded, denied) = (0, 0);

        StartService.ProcessRequestPermissions(() => succeeded++, () => denied++);
        // The answers come while the stage runs, so the counters are read only afterwards.
        _stage.Run(0.1);

        Assert.Equal((successes, denials), (succeeded, denied));
        Assert.Equal(successes == 1, StartService.CheckAndroidPermission());
    }
}
