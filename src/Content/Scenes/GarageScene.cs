using Content.Garage;
using Content.Look;
using Content.Shell;
using Content.Vehicles;
using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "JeepSelection": the garage. A lit showroom with a turntable, the roster jeep on show, the
/// browse / buy / select panel with thumbnails, and the parts shop behind the customise button.
/// </summary>
public static class GarageScene
{
    public const string Name = "JeepSelection";

    /// <summary>Where the garage stands when the story loads it beside the valley.</summary>
    public static readonly System.Numerics.Vector3 StoryStage = new(0, -1000, 0);

    public static IEnumerable<float> Build(Scene scene)
    {
        ShellServices.Build();
        var roster = JeepRoster.JeepProperties;
        foreach (var jeep in roster.jeep) Kit.Props.BlobShadows.UnderJeep(jeep);
        yield return 0.3f;
        var (spawn, room, cameraRig) = ShowroomSet.Build();
        yield return 0.5f;
        var canvas = UiSkin.Canvas("GarageCanvas");
        var ui = canvas.Object.AddComponent<UIManager>();
        ui.Cointext = [CommonPanels.CoinBar(canvas.Object)];
        canvas.Object.AddComponent<CoinReadout>();
        var garage = canvas.Object.AddComponent<JeepSelection>();
        garage.info = roster;
        garage.spawnpoint = spawn;
        garage.lerpPositons = spawn;
        garage.canvasOverall = canvas.Object;
        garage.lights = room;
        garage.disableGameObject = cameraRig;
        GaragePanelLayout.Build(canvas.Transform, garage, ui);
        yield return 0.7f;
        var shop = PartsShopLayout.Build(canvas.Transform, garage, ui);
        ui.CustomizationPanel = shop.Object;
        shop.Object.SetActive(false);
        // The pop-up and the fade sit above both panels.
        garage.notEnoughCoinsAnimation = GaragePanelLayout.Popup(canvas.Transform, "NotEnoughCoins", "NOT ENOUGH COINS");
        ui.notEnoughCoins = GaragePanelLayout.Popup(canvas.Transform, "ShopNotEnoughCoins", "NOT ENOUGH COINS");
        var fade = UiSkin.Backdrop(canvas.Transform, "FadeIn", Color.Black);
        fade.RaycastTarget = false;
        fade.Object.AddComponent<ScreenFadeIn>().image = fade;
        fade.Object.SetActive(false);
        garage.fade_Out_Anim = fade.Object;
        new SceneObject("Modes").AddComponent<EnumReference>();
        // Loaded into the story, the garage is a stage far below the valley, out of its sight.
        if (JeepSelection.storyControllerPresent?.Invoke() == true)
            foreach (var root in scene.Roots)
                if (root.GetComponent<Platform.UI.Canvas>() is null) root.Transform.Position += StoryStage;
        yield return 1f;
    }
}
