/*
 * Loads an animation controller by key and builds it in dependency order: parameters, then states
 * through ClipReader, then the transitions that refer to both. Names in the file are resolved here
 * to array indexes, so the transitions and conditions built here hold numbers, and the order of
 * the parameter and state arrays must not change afterwards. A missing file gives null, while bad
 * content throws an error that carries its place in the file.
 */
using YamlDotNet.RepresentationModel;
using static Clawhook.Engine.AnimationFields;

namespace Clawhook.Engine;

/// <summary>Reads content/animations/&lt;key&gt;.yaml into a controller, refusing bad data with its place in the file.</summary>
internal static class ControllerReader
{
    /// <summary>The controller with that key, or null when there is no such file (keys are plain file names).</summary>
    public static AnimatorController? Load(AssetRegistry assets, string key)
    {
        var relative = $"animations/{key}.yaml";
        // The key is checked first, so a key that is not a plain name gives null without a lookup
        // of the file.
        if (!ContentFile.IsPlainName(key) || !ContentFile.Exists(assets, relative)) return null;
        var file = ContentFile.Read(assets, relative);
        // An empty file has no node to take a position from, hence 0, 0.
        if (file.Root is null) throw new ContentException(relative, 0, 0, "the file is empty");
        return Read(file, file.Root, key, assets);
    }

    static AnimatorController Read(ContentFile file, YamlNode root, string key, AssetRegistry assets)
    {
        var top = Record(file, root, "the controller", "parameters", "defaultState", "states", "transitions");
        var parameters = ReadParameters(file, top.Optional("parameters"));
        var statesNode = top.Required("states");
        var states = ClipReader.ReadStates(file, statesNode, assets);
        // The default index falls back to 0 on the next line, which needs a first state to exist.
        if (states.Length == 0) throw file.Error(statesNode, "a controller needs at least one state");
        int defaultIndex = top.Optional("defaultState") is { } d ? StateIndex(file, d, states, "the default state") : 0;
        var transitions = top.Optional("transitions") is { } t ? ReadTransitions(file, t, states, parameters) : [];
        return new AnimatorController(key, parameters, states, transitions, defaultIndex);
    }

    /// <summary>
    /// Returns the parameters in file order; a parameter's position becomes its slot in the values
    /// array that conditions read. A missing section gives an empty array, after which any
    /// condition is refused for naming an unknown parameter.
    /// </summary>
    static AnimatorParameter[] ReadParameters(ContentFile file, YamlNode? node)
    {
        if (node is null) return [];
        var list = new List<AnimatorParameter>();
        foreach (var item in file.Sequence(node, "parameters"))
        {
            var p = Record(file, item, "a parameter", "name", "type", "default");
            var nameNode = p.Required("name");
            var name = file.Text(nameNode, "a parameter's name");
            if (list.Exists(x => x.name == name)) throw file.Error(nameNode, $"the parameter '{name}' is declared twice");
            var typeNode = p.Required("type");
            var type = file.Text(typeNode, "a parameter's type") switch
            {
                "bool" => AnimatorParameterType.Bool,
                "trigger" => AnimatorParameterType.Trigger,
                "int" => AnimatorParameterType.Int,
                "float" => AnimatorParameterType.Float,
                var other => throw file.Error(typeNode, $"unknown parameter type '{other}' (bool, trigger, int, float)"),
            };
            // Without a default the value is 0: false for a bool, not set for a trigger.
            list.Add(new AnimatorParameter(name, type, p.Optional("default") is { } d ? DefaultValue(file, d, type) : 0));
        }
        return list.ToArray();
    }

    /// <summary>
    /// All types share one double, so a bool becomes 1 or 0. This runs only when the file has a
    /// default, so a trigger ends in the error whatever value was written.
    /// </summary>
    static double DefaultValue(ContentFile file, YamlNode node, AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Bool => Bool(file, node, "a bool's default") ? 1 : 0,
        AnimatorParameterType.Int => Int(file, node, "an int's default"),
        AnimatorParameterType.Float => Float(file, node, "a float's default"),
        _ => throw file.Error(node, "a trigger has no default: it is set only by SetTrigger"),
    };

    /// <summary>
    /// Matches the name exactly, including case. With states idle, run and jump, "run" gives 1 and
    /// "Run" is an error; the text in what opens the message, so it should read as a subject.
    /// </summary>
    static int StateIndex(ContentFile file, YamlNode node, AnimationClip[] states, string what)
    {
        var name = file.Text(node, what);
        int i = Array.FindIndex(states, s => s.name == name);
        return i >= 0 ? i : throw file.Error(node, $"{what} names '{name}', which is not a state here");
    }

    static AnimatorTransition[] ReadTransitions(ContentFile file, YamlNode node, AnimationClip[] states, AnimatorParameter[] parameters)
    {
        var list = new List<AnimatorTransition>();
        foreach (var item in file.Sequence(node, "transitions"))
        {
            var t = Record(file, item, "a transition", "from", "to", "conditions", "hasExitTime", "exitTime");
            var fromNode = t.Required("from");
            // The any-state name must be tested before the lookup, which would refuse it because
            // no state may carry it. For the same reason it is refused as a 'to'.
            int from = file.Text(fromNode, "a transition's 'from'") == AnimatorTransition.AnyStateName
                ? AnimatorTransition.AnyState
                : StateIndex(file, fromNode, states, "a transition's 'from'");
            int to = StateIndex(file, t.Required("to"), states, "a transition's 'to'");
            var exitNode = t.Optional("exitTime");
            // An explicit hasExitTime decides; otherwise giving an exitTime is enough. So exitTime
            // 0.8 alone waits for 80% of the state, hasExitTime true alone waits for one full play
            // (1), and hasExitTime false beside exitTime 0.8 stores the number, but CanFire
            // ignores it.
            bool hasExitTime = t.Optional("hasExitTime") is { } h ? Bool(file, h, "hasExitTime") : exitNode is not null;
            float exitTime = exitNode is null ? 1f : Float(file, exitNode, "exitTime", 0f, above: false);
            var conditions = t.Optional("conditions") is { } c ? ReadConditions(file, c, parameters) : [];
            // CanFire has nothing left to say no with in this case, apart from its rule against an
            // any-state transition into the current state. An empty conditions list counts the
            // same as a missing one.
            if (conditions.Length == 0 && !hasExitTime)
                throw file.Error(item, "a transition needs conditions or an exit time, or it would fire every frame");
            list.Add(new AnimatorTransition(from, to, conditions, hasExitTime, exitTime));
        }
        return list.ToArray();
    }

    static AnimatorCondition[] ReadConditions(ContentFile file, YamlNode node, AnimatorParameter[] parameters)
    {
        var list = new List<AnimatorCondition>();
        foreach (var item in file.Sequence(node, "conditions"))
        {
            var c = Record(file, item, "a condition", "param", "op", "value");
            var paramNode = c.Required("param");
            var name = file.Text(paramNode, "a condition's parameter");
            // This index is kept in the condition and used on the animator's values, and it also
            // picks the declared type that decides which fields the condition may have.
            int index = Array.FindIndex(parameters, p => p.name == name);
            if (index < 0) throw file.Error(paramNode, $"there is no parameter '{name}'");
            list.Add(ReadCondition(file, c, index, parameters[index].type));
        }
        return list.ToArray();
    }

    /// <summary>A trigger takes nothing more, a bool a value, a number an op and a value.</summary>
    static AnimatorCondition ReadCondition(ContentFile file, AnimationRecord c, int index, AnimatorParameterType type)
    {
        var op = c.Optional("op");
        switch (type)
        {
            case AnimatorParameterType.Trigger:
                // Takes op if present, else value, so the error points at a field that is really
                // there; with both given, op is the one reported.
                if ((op ?? c.Optional("value")) is { } extra) throw file.Error(extra, "a trigger condition takes no op or value");
                // The consumesTrigger flag makes ConsumeTriggers set the slot back to 0, and it
                // lets an any-state transition restart the state already playing.
                return new AnimatorCondition(index, AnimatorConditionMode.True, 0, consumesTrigger: true);
            case AnimatorParameterType.Bool:
                if (op is not null) throw file.Error(op, "a bool condition takes only a value (true or false)");
                bool wanted = Bool(file, c.Required("value"), "a bool condition's value");
                // The wanted value is expressed by the mode, not by a threshold: value false gives
                // mode False, which has no op to write in the file.
                return new AnimatorCondition(index, wanted ? AnimatorConditionMode.True : AnimatorConditionMode.False, 0, false);
            default:
                // Int and float parameters land here and need both op and value. Op names are
                // case-sensitive, and the file's "Equals" maps to the mode Equal.
                var opNode = c.Required("op");
                var mode = file.Text(opNode, "a condition's op") switch
                {
                    "Greater" => AnimatorConditionMode.Greater,
                    "Less" => AnimatorConditionMode.Less,
                    "Equals" => AnimatorConditionMode.Equal,
                    "NotEqual" => AnimatorConditionMode.NotEqual,
                    var other => throw file.Error(opNode, $"unknown op '{other}' (Greater, Less, Equals, NotEqual)"),
                };
                // For a float parameter, 0.1 in the file becomes about 0.1000000015 once widened
                // from float to double, which differs from the double 0.1; parsing it straight to
                // double would break an Equals test against a float 0.1.
                var valueNode = c.Required("value");
                // A float threshold is rounded to float as SetFloat's values are, so Equals can hold.
                double threshold = type == AnimatorParameterType.Int
                    ? Int(file, valueNode, "an int condition's value")
                    : Float(file, valueNode, "a float condition's value");
                return new AnimatorCondition(index, mode, threshold, false);
        }
    }
}
