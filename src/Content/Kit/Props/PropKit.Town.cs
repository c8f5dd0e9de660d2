/*
 * Builds the valley's buildings as closed blocks with doors, glass and windows laid on their
 * faces; none has an interior. BuildTown runs from the kit's constructor, and its call order is
 * the order in which these templates enter the kit's list. The hotel and workshop have their own
 * builders, while the others share FlatRoofed and differ by size, colours and front. Each builder
 * draws a plinth below y = 0, adds walls and trim, then passes that same plinth depth to Add with
 * one collider for the wall block.
 */
using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    /// <summary>The Lake Town hotel: four floors, 36 m long, entrance and canopy on +Z.</summary>
    public PropTemplate Hotel { get; private set; } = null!;
    /// <summary>The friends' office in Town A: flat roof, door on +Z.</summary>
    public PropTemplate Office { get; private set; } = null!;
    /// <summary>A petrol-station shop: glass front and door on +Z.</summary>
    public PropTemplate Shop { get; private set; } = null!;
    public PropTemplate RestaurantRed { get; private set; } = null!;
    public PropTemplate RestaurantGreen { get; private set; } = null!;
    /// <summary>The roadside garage GF: a workshop with an open bay on +Z.</summary>
    public PropTemplate Workshop { get; private set; } = null!;
    /// <summary>A small kiosk (beach, fish point).</summary>
    public PropTemplate Kiosk { get; private set; } = null!;

    void BuildTown()
    {
        Hotel = BuildHotel();
        Office = FlatRoofed("Office", 14f, 10f, 7f, PropColors.WallBlue, PropColors.Blue, glassFront: false);
        Shop = FlatRoofed("Shop", 10f, 8f, 3.6f, PropColors.White, PropColors.Red, glassFront: true);
        RestaurantRed = FlatRoofed("RestaurantRed", 16f, 11f, 4.2f, PropColors.WallWarm, PropColors.Red, glassFront: true, awning: true);
        RestaurantGreen = FlatRoofed("RestaurantGreen", 14f, 10f, 4.2f, PropColors.Wall, PropColors.Green, glassFront: true, awning: true);
        Kiosk = FlatRoofed("Kiosk", 4f, 3f, 2.8f, PropColors.Wall, PropColors.Blue, glassFront: true);
        Workshop = BuildWorkshop();
    }

    PropTemplate BuildHotel()
    {
        const float w = 36f, d = 14f, h = 12.4f;
        var m = new PropMesh();
        float plinth = PlinthFor(w, d);
        Plinth(m, w, d, plinth);
        m.Block(0, 0, 0, new Vector3(w, h, d), PropColors.WallWarm);
        m.Block(0, h, 0, new Vector3(w + 0.4f, 0.5f, d + 0.4f), PropColors.White);
        // Floors: a band per floor and windows on both long sides.
        for (int f = 0; f < 4; f++)
        {
            // Window centres stand at 1.6, 4.6, 7.6 and 10.6, so the top row still fits under the
            // 12.4 m wall top. A change to h needs a matching change to the floor count or the 3 m
            // step.
            float y = 1.6f + f * 3f;
            Windows(m, new Vector3(0, 0, d * 0.5f), w, 0, 10, y, 1.3f, 1.4f, skip: f == 0 ? 0f : float.NaN);
            Windows(m, new Vector3(0, 0, -d * 0.5f), w, 180, 10, y, 1.3f, 1.4f);
            Windows(m, new Vector3(w * 0.5f, 0, 0), d, 90, 3, y, 1.3f, 1.4f);
            Windows(m, new Vector3(-w * 0.5f, 0, 0), d, 270, 3, y, 1.3f, 1.4f);
        }
        // Entrance: glass doors under a canopy on two posts, and the sign on the roof edge.
        m.Panel(new Vector3(0, 1.3f, d * 0.5f), 3.4f, 2.6f, 0, PropColors.Glass);
        // The canopy's underside is at 3.05, exactly the height of its posts, and its 4.4 m depth
        // starts at the front wall.
        m.Box(new Vector3(0, 3.2f, d * 0.5f + 2.2f), new Vector3(7f, 0.3f, 4.4f), PropColors.Red);
        m.Block(-3.2f, 0, d * 0.5f + 4.1f, new Vector3(0.25f, 3.05f, 0.25f), PropColors.White);
        m.Block(3.2f, 0, d * 0.5f + 4.1f, new Vector3(0.25f, 3.05f, 0.25f), PropColors.White);
        m.Block(0, h + 0.5f, d * 0.5f - 0.6f, new Vector3(10f, 1.6f, 0.3f), PropColors.Blue);
        // The yellow face must lie on the front of the sign block: the block's centre at d/2 - 0.6
        // plus half its 0.3 thickness gives d/2 - 0.45.
        m.Panel(new Vector3(0, h + 1.3f, d * 0.5f - 0.45f), 9f, 0.9f, 0, PropColors.Yellow);
        m.Block(-w * 0.3f, h + 0.5f, -2f, new Vector3(3f, 1.8f, 3f), PropColors.ConcreteDark);
        // Only the wall block collides; the canopy, its posts and everything on the roof do not.
        return Add("Hotel", m, plinth, Solid(w, h, d));
    }

    // A flat-roofed box with a fascia band in the brand colour, front on +Z.
    PropTemplate FlatRoofed(string name, float w, float d, float h, Color walls, Color brand, bool glassFront, bool awning = false)
    {
        var m = new PropMesh();
        float plinth = PlinthFor(w, d);
        Plinth(m, w, d, plinth);
        m.Block(0, 0, 0, new Vector3(w, h, d), walls);
        m.Block(0, h, 0, new Vector3(w + 0.3f, 0.6f, d + 0.3f), brand);
        // The brand block below is solid, so this thin slab lies on top of it and leaves a
        // brand-coloured rim showing around the dark roof.
        m.Block(0, h + 0.6f, 0, new Vector3(w - 0.3f, 0.05f, d - 0.3f), PropColors.ConcreteDark);
        if (glassFront)
        {
            // Glass sits left of centre to leave room for the door on the right. On the 10 m shop
            // it runs from x = -3.95 to 1.55, and the door frame from 2.3 to 3.7.
            m.Panel(new Vector3(-w * 0.12f, h * 0.42f, d * 0.5f), w * 0.55f, h * 0.55f, 0, PropColors.Glass);
            m.Panel(new Vector3(w * 0.3f, 1.05f, d * 0.5f), 1.2f, 2.1f, 0, PropColors.Glass.Scaled(0.8f));
            m.Panel(new Vector3(w * 0.3f, 1.1f, d * 0.5f), 1.4f, 2.3f, 0, PropColors.Frame);
        }
        else
        {
            m.Panel(new Vector3(0, 1.05f, d * 0.5f), 1.2f, 2.1f, 0, PropColors.Door);
            m.Panel(new Vector3(0, 1.1f, d * 0.5f), 1.4f, 2.3f, 0, PropColors.Frame);
        }
        // One pass per storey, stopping 0.9 m below the wall top. The 7 m office gets rows at 1.5
        // and 4.5; the 2.8 m kiosk gets one at 1.7, since its limit is 1.9.
        for (float y = glassFront ? 1.7f : 1.5f; y < h - 0.9f; y += 3f)
        {
            // A glass front already fills the ground floor, so front windows there begin only
            // above 3 m. The count follows the width with a minimum of two: the 14 m office gets
            // four.
            if (!glassFront || y > 3f) Windows(m, new Vector3(0, 0, d * 0.5f), w, 0, Math.Max(2, (int)(w / 3f)), y, skip: y < 2f ? 0f : float.NaN);
            Windows(m, new Vector3(w * 0.5f, 0, 0), d, 90, Math.Max(1, (int)(d / 4f)), y);
            Windows(m, new Vector3(-w * 0.5f, 0, 0), d, 270, Math.Max(1, (int)(d / 4f)), y);
        }
        if (awning)
        {
            m.Box(new Vector3(0, 2.9f, d * 0.5f + 1.2f), new Vector3(w * 0.8f, 0.12f, 2.4f), brand.Scaled(1.1f));
            // Posts reach 2.85, just into the awning whose underside is at 2.84. They lie outside
            // the collider, which covers the walls only.
            m.Block(-w * 0.38f, 0, d * 0.5f + 2.3f, new Vector3(0.15f, 2.85f, 0.15f), PropColors.White);
            m.Block(w * 0.38f, 0, d * 0.5f + 2.3f, new Vector3(0.15f, 2.85f, 0.15f), PropColors.White);
        }
        return Add(name, m, plinth, Solid(w, h, d));
    }

    PropTemplate BuildWorkshop()
    {
        const float w = 12f, d = 9f, h = 4.6f, bay = 4.2f;
        var m = new PropMesh();
        float plinth = PlinthFor(w, d);
        Plinth(m, w, d, plinth);
        m.Block(0, 0, 0, new Vector3(w, h, d), PropColors.SteelLight);
        // Gable runs its ridge along its own Z, so depth and width are swapped and the roof turned
        // 90 degrees to lay the ridge along the 12 m side.
        m.Gable(Vector3.Zero, d, w, h, 1.2f, PropColors.Steel, PropColors.SteelLight, 0.3f, yaw: 90f);
        // The bay is a black panel on a solid wall, and the collider fills the whole block, so
        // nothing can enter it.
        m.Panel(new Vector3(-w * 0.2f, 1.7f, d * 0.5f), bay, 3.4f, 0, PropColors.Black);
        m.Panel(new Vector3(-w * 0.2f, 3.6f, d * 0.5f), bay + 0.3f, 0.35f, 0, PropColors.Orange);
        m.Panel(new Vector3(w * 0.3f, 1.05f, d * 0.5f), 1f, 2.1f, 0, PropColors.Door);
        m.Block(w * 0.3f, 3.2f, d * 0.5f + 0.1f, new Vector3(3f, 0.9f, 0.15f), PropColors.Orange);
        // Tyres and a drum by the wall.
        m.Prism(new Vector3(w * 0.5f + 0.6f, 0, 1.5f), 0.45f, 0.9f, 8, PropColors.Blue);
        // The centre height equals the 0.4 radius, which rests the tyre on the ground.
        m.LyingPrism(new Vector3(w * 0.5f + 0.6f, 0.4f, -1f), 0.4f, 0.3f, 8, PropColors.Black, PropColors.Steel, yaw: 0f);
        return Add("Workshop", m, plinth, Solid(w, h, d));
    }
}
