namespace Platform.UI;

/// <summary>
/// Marks a component that takes pointer events. The pointer goes to the nearest object, from the
/// graphic under it upwards, that carries such a component; every matching component there gets it.
/// </summary>
public interface IPointerHandler { }
