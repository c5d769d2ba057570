namespace Varnquist.SaveKill;

public static class GamePlay
{
    public static void Run(int seed, bool once) => throw new NotImplementedException();
}
