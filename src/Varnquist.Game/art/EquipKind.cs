namespace Varnquist.Game;

/// <summary>An equipment kind's picture folder and how many pictures it has.</summary>
public sealed record EquipKind(int Kbn, string Folder, int Count)
{
    /// <summary>The picture name format of the kind, "{Folder}/equip ({0})".</summary>
    public string Format => Folder + "/equip ({0})";

    public string ImgName(int number) => $"{Folder}/equip ({number})";
}
