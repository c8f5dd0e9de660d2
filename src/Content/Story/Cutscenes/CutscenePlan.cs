using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>One leg of a camera path: the camera glides to <see cref="Eye"/> looking at <see cref="Look"/> over <see cref="Seconds"/>.</summary>
/// <remarks>X and Z are world metres; Y is metres above the ground under that point.</remarks>
public sealed record Shot(Vector3 Eye, Vector3 Look, float Seconds);

/// <summary>A subtitle shown from <see cref="From"/> to <see cref="To"/> seconds; an empty speaker is the narrator.</summary>
public sealed record Caption(float From, float To, string Speaker, string Line);

/// <summary>Who or what moves in a cutscene.</summary>
public enum Cast { Orvel, Tamso, Keldo, Attendant, Waiter, Local, Jeep, Car, Boat }

/// <summary>
/// A figure's route: at time T it stands at (X, Z) on the ground, walking straight between keys
/// and facing the way it goes. It shows from <see cref="Show"/> and hides at <see cref="Hide"/> (when set).
/// </summary>
public sealed record Move(string Name, Cast Cast, (float T, float X, float Z)[] Keys, float Heading = 0f, float Show = 0f, float Hide = -1f);

/// <summary>
/// Everything one cutscene shows: its director field, the camera's start and legs, the
/// captions and the moving figures. The length is the sum of the legs.
/// </summary>
public sealed record CutscenePlan(string Field, Shot Start, Shot[] Shots, Caption[] Captions, Move[] Moves, bool Skippable)
{
    public float Length
    {
        get
        {
            float sum = 0f;
            foreach (var s in Shots) sum += s.Seconds;
            return sum;
        }
    }
}
