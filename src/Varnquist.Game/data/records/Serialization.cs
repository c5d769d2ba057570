namespace Varnquist.Game;

/// <summary>The wrapper a list is saved in: the file is the object whose one member "target" holds the list.</summary>
public class Serialization<T>
{
    public List<T>? target;

    public Serialization() { }

    public Serialization(List<T> target) => this.target = target;

    public List<T>? ToList() => target;
}
