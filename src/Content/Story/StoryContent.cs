using Content.Story.Cutscenes;
using Content.Story.Dialogs;
using Game.Story;
using Platform.Animation;
using Platform.Core;

namespace Content.Story;

/// <summary>
/// The story's scene content for days 1 to 3: every cutscene, dialog image and panel the day
/// scripts show, built and handed to the director's (and the controller's) fields in one call.
/// </summary>
public static class StoryContent
{
    /// <summary>
    /// Builds it all with the figures standing on <paramref name="groundY"/> (world X, Z to ground height)
    /// and returns the cutscene roots by field name. Everything starts hidden.
    /// </summary>
    public static IReadOnlyDictionary<string, SceneObject> Build(Day1ScriptHolder director, StoryManager story, Func<float, float, float> groundY)
    {
        var kit = new CutsceneKit();
        var roots = new Dictionary<string, SceneObject>();
        SceneObject Add(SceneObject root)
        {
            roots[root.Name] = root;
            return root;
        }
        Animation Clip(SceneObject root) => Add(root).GetComponent<Animation>()!;

        DayDialogs.Build(director);
        director.toolImage = TollPanel.Build();
        var (menu, confirmations, hint) = MealMenu.Build(director);
        director.image = menu;
        director.foodPanel = confirmations[0];
        director.foodPane1 = confirmations[1];
        director.foodPanel2 = confirmations[2];
        director.click = hint;
        story.AgainBoat_UI = BoatAgainPanel.Build(director);

        // Day 1.
        director.cutScene = Add(IntroCutscene.Build(kit, groundY));
        director.cutScene.AddComponent<HidesStoryJeep>();
        director.cutScene2 = Add(PickUpCutscene.Build(kit, groundY));
        director.petroloanim = Clip(PetrolCutscene.Build(kit, groundY));
        director.toolShowScene = Add(TollPlazaCutscene.Build(kit, groundY));
        director.rest_anim = Clip(RestAreaCutscene.Build(kit, groundY));
        director.food_anim = Clip(FoodStopViews.BuildCounter(0, menu.Object, kit, groundY));
        director.food_anim1 = Clip(FoodStopViews.BuildCounter(1, menu.Object, kit, groundY));
        director.back_food_anim = Clip(FoodStopViews.BuildDriveOff(0, kit, groundY));
        director.back_food_anim_1 = Clip(FoodStopViews.BuildDriveOff(1, kit, groundY));

        // Day 2.
        director.cutscecen1Day2 = Add(HouseMorningCutscene.Build(kit, groundY));
        director.cameraGarage = Add(GarageDoor.BuildWatch(kit, groundY));
        // A scene whose house has its own garage door keeps it.
        director.garageAnimation ??= GarageDoor.BuildDoor(groundY);
        director.friendsCutScene = Add(GarageFriendsCutscene.Build(kit, groundY));
        director.cutScene2Day2 = Add(BridgeCutscene.Build(kit, groundY));
        director.cutScene2Day2.AddComponent<HidesStoryJeep>();

        // Day 3.
        director.beachanm = Add(BeachCutscene.Build(kit, groundY));
        director.AfterBoatfriendsDay3 = Add(AfterBoatCutscene.Build(kit, groundY));
        return roots;
    }
}
