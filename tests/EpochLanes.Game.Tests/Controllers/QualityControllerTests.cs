/*
 * Checks how the quality level is chosen on a first run, kept in the preferences and applied to
 * the device as a named preset. Start begins a new run of the game but keeps the test's store and
 * fake device, so calling it twice plays a first and a later run of one install. Memory size and
 * renderer are set after Start and before InitialiseQualitySettings, which is the call that makes
 * or restores the choice.
 */
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class QualityControllerTests
{
    private readonly MemoryPreferencesStore store = new();
    private readonly FakeDevice device = new();

    /// <summary>A fresh start of the game on the test's profile and device.</summary>
    private void Start()
    {
        // The fake goes in after the game has started, so it is the device in use whatever
        // services the start itself put there.
        TestGame.Start(store: store);
        Device.Services = device;
    }

    [Theory]
    [InlineData(2048, QualityLevel.Low, "Low")]
    [InlineData(2200, QualityLevel.Low, "Low")]
    [InlineData(2201, QualityLevel.Medium, "Medium")]
    [InlineData(3072, QualityLevel.Medium, "Medium")]
    public void The_first_run_chooses_from_the_memory_size_and_keeps_the_choice(int memoryMB, QualityLevel chosen, string preset)
    {
        Start();
        device.SystemMemoryMB = memoryMB;

        QualityController.Instance.InitialiseQualitySettings();

        // The limit lies between 2200 MB, still Low, and 2201 MB, already Medium. The level must
        // show in three places: the controller, the device's preset, and the store, which holds
        // the enum's name as text.
        Assert.Equal(chosen, QualityController.QualityLevel);
        Assert.Equal(preset, Device.Quality.Name);
        Assert.Equal(chosen.ToString(), store.GetString("QualityLevel", string.Empty));
    }

    [Theory]
    [InlineData(16384, true, QualityLevel.Low)]
    [InlineData(2048, true, QualityLevel.Low)]
    [InlineData(16384, false, QualityLevel.Medium)]
    public void The_first_run_on_a_software_renderer_chooses_Low_whatever_the_memory(int memoryMB, bool software, QualityLevel chosen)
    {
        Start();
        device.SystemMemoryMB = memoryMB;
        Device.SoftwareRenderer = software;

        QualityController.Instance.InitialiseQualitySettings();
        Assert.Equal(chosen, QualityController.QualityLevel);

        // The choice is the install's: a later start on another renderer keeps it.
        Start();
        Device.SoftwareRenderer = !software;
        QualityController.Instance.InitialiseQualitySettings();
        // Renderer and memory would now decide otherwise in two cases: 16384 MB gave Low in
        // software and would give Medium without it, and the reverse for the last case. Only the
        // stored choice explains the unchanged level.
        Assert.Equal(chosen, QualityController.QualityLevel);
        Assert.Equal(chosen.ToString(), Device.Quality.Name);
    }

    [Fact]
    public void A_stored_level_is_applied_at_every_start_without_looking_at_memory_again()
    {
        Start();
        device.SystemMemoryMB = 2048;
        QualityController.Instance.InitialiseQualitySettings();

        Start();
        device.SystemMemoryMB = 16384;
        // Shows that a new start puts the device back on its default preset, so the Low seen below
        // was applied again and is no leftover of the first run.
        Assert.Equal(Device.DefaultQualityLevel, Device.QualityLevel);
        QualityController.Instance.InitialiseQualitySettings();

        Assert.Equal(QualityLevel.Low, QualityController.QualityLevel);
        Assert.Equal("Low", Device.Quality.Name);
    }

    [Fact]
    public void An_override_is_stored_and_applied_at_once()
    {
        Start();
        // The memory cases above yield only Low and Medium, so finding High after the restart
        // points to the stored override.
        QualityController.Instance.OverrideQualityLevel(QualityLevel.High);
        Assert.Equal("High", Device.Quality.Name);

        Start();
        QualityController.Instance.InitialiseQualitySettings();
        Assert.Equal(QualityLevel.High, QualityController.QualityLevel);
        Assert.Equal("High", Device.Quality.Name);
    }

    [Fact]
    public void Preset_names_match_ignoring_case_and_a_missing_name_leaves_the_current_preset()
    {
        Start();
        Device.QualityPresets = [new("low", TextureFiltering.Bilinear), new("ULTRA", TextureFiltering.Anisotropic), new("MEDIUM", TextureFiltering.Trilinear)];
        // Index 1 is ULTRA, a preset that matches neither level requested below. Medium must move
        // away from it to index 2; High has no preset in this list, so ULTRA has to remain.
        Device.QualityLevel = 1;

        QualityController.Instance.OverrideQualityLevel(QualityLevel.Medium);
        Assert.Equal("MEDIUM", Device.Quality.Name);

        Device.QualityLevel = 1;
        QualityController.Instance.OverrideQualityLevel(QualityLevel.High);
        Assert.Equal("ULTRA", Device.Quality.Name);
    }

    [Fact]
    public void The_controller_is_made_once_on_an_object_that_outlives_the_loading_scene()
    {
        Start();
        // The first access creates the controller and later ones return the same object, so the
        // level it holds carries over into the main scene.
        var controller = QualityController.Instance;

        Assert.Same(controller, QualityController.Instance);
        Assert.Equal(QualityController.ObjectName, controller.SceneObject.Name);
        Assert.True(controller.SceneObject.SurvivesSceneChange);
    }
}
