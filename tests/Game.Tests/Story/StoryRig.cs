/*
 * Builds a small story scene in code and exposes its main parts as fields. The constructor
 * installs a new in-memory store, creates the objects under one inactive root, links them to
 * StoryManager and Day1ScriptHolder, runs the optional beforeStart hook and activates the root
 * last. That order lets the components start with their references already set. The store is
 * static, so the rig built last decides which one the tests see.
 */
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Storage;
using Platform.UI;
using Timer = Game.Story.Timer;

namespace Game.Tests.Story;

/// <summary>
/// A story controller and director with the objects their rules touch, on a bare engine with an
/// in-memory store: enough to check the rules without building the valley.
/// </summary>
public sealed class StoryRig
{
    public readonly StoryManager Story;
    public readonly Day1ScriptHolder Director;
    public readonly VehicleController Car;
    public readonly Timer Energy;
    public readonly Text Notice;
    public readonly Text ShortMessage;

    public static ProgressStore Store => ProgressStore.Current;

    public StoryRig(int coins = 0, Action<StoryRig>? beforeStart = null)
    {
        // The store and its coins come first, so that whatever reads the balance on activation
        // finds the requested amount.
        ProgressStore.Current = ProgressStore.InMemory();
        Store.SetInt(ProgressKeys.Coins, coins);

        var root = new SceneObject("StoryRoot");
        root.SetActive(false);

        var jeep = new SceneObject("StoryJeep", root.Transform);
        var body = jeep.AddComponent<Rigidbody>();
        Car = jeep.AddComponent<VehicleController>();
        Car.rigid = body;

        var directorObj = new SceneObject("Director", root.Transform);
        Director = directorObj.AddComponent<Day1ScriptHolder>();
        Director.car = Car;

        var storyObj = new SceneObject("StoryManager", root.Transform);
        Story = storyObj.AddComponent<StoryManager>();
        Story.day1Script = Director;

        var energyObj = new SceneObject("Energy", root.Transform);
        Energy = energyObj.AddComponent<Timer>();
        Story.energyTimmer = Energy;

        var goToShop = new SceneObject("GoToShop", root.Transform);
        goToShop.SetActive(false);
        var label = new SceneObject("Label", goToShop.Transform);
        label.AddComponent<RectTransform>();
        Notice = label.AddComponent<Text>();
        Story.goToShop = goToShop;

        var shortBox = new SceneObject("NotEnough", root.Transform);
        shortBox.AddComponent<RectTransform>();
        Story.notEnoughDialogebox = shortBox.AddComponent<Image>();
        shortBox.SetActive(false);
        // Title is created first so that Message is the child at index 1. Story receives only the
        // dialog's Image, so the controller has to reach the message text through that dialog.
        new SceneObject("Title", shortBox.Transform).AddComponent<RectTransform>();
        var msg = new SceneObject("Message", shortBox.Transform);
        msg.AddComponent<RectTransform>();
        ShortMessage = msg.AddComponent<Text>();

        Story.fuelConfirmation = Dialog(root, "FuelConfirmation");
        Story.petrolConfirmation = Dialog(root, "EnergyConfirmation");
        Story.shop = new SceneObject("Shop", root.Transform);
        Story.carUI = new SceneObject("CarUI", root.Transform);
        // Gives CarUI a child at index 0, which the pause test reads to see whether the controls
        // are shown.
        new SceneObject("Controls", Story.carUI.Transform);

        // Runs with every field assigned but the root still inactive, so a caller can change the
        // setup before any component starts.
        beforeStart?.Invoke(this);
        root.SetActive(true);
    }

    /// <summary>
    /// Makes a dialog that starts hidden, so a test that finds it active knows the controller
    /// opened it.
    /// </summary>
    static Image Dialog(SceneObject root, string name)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        obj.SetActive(false);
        return image;
    }
}
