using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Garage;

/// <summary>
/// Keeps a garage thumbnail in its jeep's paint: the saved paint when the garage opens, then
/// the paint of the jeep on show as the shop changes it. <see cref="paint"/> is the thumbnail's
/// body layer, drawn in white so its colour is the paint.
/// </summary>
public sealed class ThumbnailPaint : Component
{
    public Image? paint;
    /// <summary>Roster index of the jeep the thumbnail shows.</summary>
    public int carindex;

    [NotCloned] bool _readSave;
    [NotCloned] Texture? _vinyl;
    [NotCloned] Color _vinylColor;

    protected override void OnFrame()
    {
        if (paint is null || JeepSelection.instance is not { } garage) return;
        if (carindex < 0 || carindex >= garage.cars.Count) return;
        var car = garage.cars[carindex];
        if (car.GetComponent<CarCustomValues>() is not { } custom) return;
        if (car.ActiveInHierarchy && custom.BodyMat.Count > 0)
        {
            // The jeep on show wears what the shop puts on it.
            var m = custom.BodyMat[0];
            Show(m.Texture is { } t ? AverageOf(t) : m.Color);
            _readSave = true;
        }
        else if (!_readSave)
        {
            // A jeep not shown yet has not loaded its record: read its save once.
            _readSave = true;
            if (SavedPaint(custom) is { } saved) Show(saved);
        }
    }

    void Show(Color c)
    {
        if (paint!.Color != c) paint.Color = c;
    }

    Color? SavedPaint(CarCustomValues custom)
    {
        var set = custom.SH_Wheels?.Set;
        if (set is null) return null;
        var record = NewGameSaver.Load(custom.SaveName) ?? custom.PrefDataInstance;
        if (record.isTexture)
        {
            int v = record.selectedBodyTexture;
            return v >= 0 && v < set.BodyVinyls.Length && set.BodyVinyls[v] is { } vinyl ? AverageOf(vinyl) : null;
        }
        int i = record.selectedBodyColor;
        if (i >= 0) return i < set.BodyColors.Count ? set.BodyColors[i] : null;
        return custom.rosterIndex >= 0 && custom.rosterIndex < set.CarColors.Count ? set.CarColors[custom.rosterIndex] : null;
    }

    // A vinyl shows as its average colour: the thumbnail is too small for the pattern.
    Color AverageOf(Texture t)
    {
        if (ReferenceEquals(t, _vinyl)) return _vinylColor;
        long r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = 0; y < t.Height; y += 2)
            for (int x = 0; x < t.Width; x += 2)
            {
                var c = t[x, y];
                r += c.R; g += c.G; b += c.B;
                n++;
            }
        _vinyl = t;
        _vinylColor = n == 0 ? Color.White : new Color((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
        return _vinylColor;
    }
}
