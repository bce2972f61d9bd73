namespace Game.Shell;

/// <summary>The implementation this build runs on: the desktop one (the phone build's native one needs a native side).</summary>
public class OrbApplicationImp : OrbApplicationStandaloneImp
{
}
