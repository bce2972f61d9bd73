/*
 * Gives the debug panel typed access to the children of its template, so the click wiring in
 * OnCreate needs no lookups by name. Each child getter hands its own backing field by ref, with
 * the child's name, to an OrbUtils helper, and each component getter starts from the matching
 * child getter. Create instantiates the template before adding this component, so the children
 * belong to GameObject when OnCreate reads the getters.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Shell;

// The template's named children; the names are the template's contract.
public partial class CheatingBox
{
    /// <summary>
    /// Starts null and is passed by ref to ccclose alone. Keep one field per getter: two getters
    /// sharing a field would share one cached object.
    /// </summary>
    private GameObject? mclose;
    private GameObject? mgrid;
    private GameObject? munlockall;
    private GameObject? mad_debugger;
    private GameObject? mad_skipto;
    private GameObject? mcrash;
    private GameObject? mdebugLog;
    private GameObject? mlogView;
    private GameObject? mbabyBorn;
    private GameObject? maddcoin100;
    private GameObject? maddgem100;
    private GameObject? mlevel;
    private GameObject? mpreLevel;
    private GameObject? mnextLevel;
    /// <summary>
    /// The close child uses CustomButton, whose onClick is assigned directly; the Button fields
    /// below get their handlers through OnClick.AddListener.
    /// </summary>
    private CustomButton? mclose_CustomButton;
    private Button? munlockall_Button;
    private Button? mad_debugger_Button;
    private Button? mad_skipto_Button;
    private Button? mcrash_Button;
    private Button? mdebugLog_Button;
    private Button? mlogView_Button;
    private Button? mbabyBorn_Button;
    private Button? maddcoin100_Button;
    private Button? maddgem100_Button;
    private Button? mpreLevel_Button;
    private Button? mnextLevel_Button;

    public GameObject ccCheatingBox => GameObject;

    /// <summary>
    /// The text must change together with the child's name in the template, since the compiler
    /// cannot check it.
    /// </summary>
    public GameObject? ccclose => OrbUtils.CachedChild(ref mclose, GameObject, "close");

    public GameObject? ccgrid => OrbUtils.CachedChild(ref mgrid, GameObject, "grid");

    public GameObject? ccunlockall => OrbUtils.CachedChild(ref munlockall, GameObject, "unlockall");

    public GameObject? ccad_debugger => OrbUtils.CachedChild(ref mad_debugger, GameObject, "ad_debugger");

    public GameObject? ccad_skipto => OrbUtils.CachedChild(ref mad_skipto, GameObject, "ad_skipto");

    public GameObject? cccrash => OrbUtils.CachedChild(ref mcrash, GameObject, "crash");

    public GameObject? ccdebugLog => OrbUtils.CachedChild(ref mdebugLog, GameObject, "debugLog");

    public GameObject? cclogView => OrbUtils.CachedChild(ref mlogView, GameObject, "logView");

    public GameObject? ccbabyBorn => OrbUtils.CachedChild(ref mbabyBorn, GameObject, "babyBorn");

    public GameObject? ccaddcoin100 => OrbUtils.CachedChild(ref maddcoin100, GameObject, "addcoin100");

    public GameObject? ccaddgem100 => OrbUtils.CachedChild(ref maddgem100, GameObject, "addgem100");

    public GameObject? cclevel => OrbUtils.CachedChild(ref mlevel, GameObject, "level");

    public GameObject? ccpreLevel => OrbUtils.CachedChild(ref mpreLevel, GameObject, "preLevel");

    public GameObject? ccnextLevel => OrbUtils.CachedChild(ref mnextLevel, GameObject, "nextLevel");

    /// <summary>
    /// OnCreate dereferences this first and without a null check, so a null here throws before any
    /// other button is bound.
    /// </summary>
    public CustomButton? ccclose_CustomButton => OrbUtils.CachedComponent(ref mclose_CustomButton, ccclose);

    /// <summary>
    /// The argument ccunlockall is evaluated on every read, even once the component field is
    /// filled.
    /// </summary>
    public Button? ccunlockall_Button => OrbUtils.CachedComponent(ref munlockall_Button, ccunlockall);

    public Button? ccad_debugger_Button => OrbUtils.CachedComponent(ref mad_debugger_Button, ccad_debugger);

    public Button? ccad_skipto_Button => OrbUtils.CachedComponent(ref mad_skipto_Button, ccad_skipto);

    /// <summary>
    /// A null here throws inside Bind: close, unlockall and the two ad buttons already work, but
    /// debugLog and those bound after it get no handler.
    /// </summary>
    public Button? cccrash_Button => OrbUtils.CachedComponent(ref mcrash_Button, cccrash);

    public Button? ccdebugLog_Button => OrbUtils.CachedComponent(ref mdebugLog_Button, ccdebugLog);

    public Button? cclogView_Button => OrbUtils.CachedComponent(ref mlogView_Button, cclogView);

    public Button? ccbabyBorn_Button => OrbUtils.CachedComponent(ref mbabyBorn_Button, ccbabyBorn);

    public Button? ccaddcoin100_Button => OrbUtils.CachedComponent(ref maddcoin100_Button, ccaddcoin100);

    /// <summary>
    /// Bound last in OnCreate, so a null here leaves the earlier bindings in place.
    /// </summary>
    public Button? ccaddgem100_Button => OrbUtils.CachedComponent(ref maddgem100_Button, ccaddgem100);

    public Button? ccpreLevel_Button => OrbUtils.CachedComponent(ref mpreLevel_Button, ccpreLevel);

    public Button? ccnextLevel_Button => OrbUtils.CachedComponent(ref mnextLevel_Button, ccnextLevel);
}
