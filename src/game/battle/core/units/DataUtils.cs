/*
 * Serves battles from one singleton: it creates objects by class name, finds methods, loads named
 * JSON data and lends reusable lists and arrays. Types, methods, makers and data are remembered in
 * dictionaries until the matching clear method runs. battlePrepare fills the pools and copies
 * prepared data into the data cache; battleClear empties both again, along with the other
 * look-ups, while skill rules, prepared data and contact names stay. The pools do not track what
 * is lent, so a borrower pushes back what it popped. The collections have no locks, so calls must
 * not overlap across threads.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Zenthra.Battle.Core.View;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// The battle's process-wide helper: makes skills, states, units and records by class name, lends short-lived
/// containers for the length of a battle, and caches contact handler names, method look-ups and named data.
/// </summary>
public sealed partial class DataUtils : SingletonData<DataUtils>
{
    public const string beginContactWith = "beginContactWith";
    public const string presolveContactWith = "presolveContactWith";
    public const string endContactWith = "endContactWith";

    /// <summary>Items each pre-filled pool gains when a battle is prepared.</summary>
    public const int PreallocCount = 20;

    public const string UnitSkillConfigName = "UnitSkillConfig";

    /// <summary>Where named data files live under the content root.</summary>
    public const string DataFolder = "data/";

    private Dictionary<string, string> _beginContacts = null!;
    private Dictionary<string, string> _presolveContacts = null!;
    private Dictionary<string, string> _endContacts = null!;
    /// <summary>
    /// A null value is a remembered miss: the class was searched and has no such method.
    /// </summary>
    private Dictionary<MethodKey, System.Reflection.MethodInfo?> _methods = null!;
    /// <summary>
    /// Holds makers, not finished objects; null marks a name that could not be made.
    /// </summary>
    private Dictionary<string, Func<object>?> _objects = null!;
    /// <summary>
    /// What getPlistData answers from. It is emptied after each battle, whereas _preparePlistData
    /// keeps the handed-in values and refills it.
    /// </summary>
    private Dictionary<string, object> _plistData = null!;
    private Dictionary<string, object> _preparePlistData = null!;
    public Dictionary<string, SkillConfigObject> unitSkillConfig = null!;
    private Stack<ExtendList<Skill>> _skillStack = null!;
    private Stack<ExtendList<Fixture>> _colliderStack = null!;
    private Stack<Vector2[]> _contactPointStack = null!;
    private Stack<float[]> _skeletonVertsStack = null!;
    private Stack<Vector2[]> _skeletonVectorsStack = null!;
    private Stack<ExtendList<SkeletonPartGroup>> _saPartGroupStack = null!;
    private Stack<ExtendList<SkeletonPartFixture>> _saPartFixtureStack = null!;
    private Stack<ExtendList<INode>> _inodeStack = null!;
    private Dictionary<string, Type> _types = null!;

    protected override void OnInit()
    {
        _skillStack = new();
        _colliderStack = new();
        _contactPointStack = new();
        _skeletonVertsStack = new();
        _skeletonVectorsStack = new();
        _inodeStack = new();
        _saPartGroupStack = new();
        _saPartFixtureStack = new();
        _plistData = new();
        _preparePlistData = new();
        _types = new();
        _methods = new();
        _objects = new();
        unitSkillConfig = new();
        // Reads through _plistData and _preparePlistData and writes to unitSkillConfig, so those
        // three must exist before this call.
        loadUnitSkillConfig();
        _beginContacts = new();
        _presolveContacts = new();
        _endContacts = new();
    }

    private void loadUnitSkillConfig()
    {
        // Looks for data/UnitSkillConfig.json unless a value is already known; without one the
        // skill rules stay empty.
        Dictionary<string, object?>? data = getDictionaryData(UnitSkillConfigName);
        if (data == null)
            return;
        foreach (KeyValuePair<string, object?> entry in data)
            unitSkillConfig[entry.Key] = new SkillConfigObject(
                ObjectConvert.toDictionary(entry.Value, null)
            );
    }

    /// <summary>Called before a battle is built.</summary>
    public void battlePrepare()
    {
        // Adds to whatever the pools already hold, so a second prepare without battleClear in
        // between leaves 40 items where one leaves 20.
        preallocStack();
        preparePlist();
    }

    /// <summary>Called after a battle and its scene are gone; the skill rules and handler names stay.</summary>
    public void battleClear()
    {
        // Contact names are left alone because they depend on nothing but the prefix and the unit
        // type, and so stay right for the next battle.
        deallocStack();
        methodClear();
        objectClear();
        typeClear();
        plistClear();
        LogUtils.Debug("dataUtils.battleClear-----------");
    }

    public void preallocStack()
    {
        for (int i = 0; i < PreallocCount; i++)
        {
            // New containers are empty already, so recycle is false throughout. The skeleton
            // vector pool gets nothing here and grows as arrays are pushed back.
            pushSkill(new ExtendList<Skill>(), false);
            pushColliderList(new ExtendList<Fixture>(), false);
            pushContactPoints(new Vector2[4], false);
            pushSkeletonVerts(new float[8], false);
            pushSaPartGroup(new ExtendList<SkeletonPartGroup>(), false);
            pushSaPartFixture(new ExtendList<SkeletonPartFixture>(), false);
            pushINode(new ExtendList<INode>(), false);
        }
    }

    public void deallocStack()
    {
        // Containers still lent out are not affected; one pushed back after this simply lands in
        // the emptied pool.
        _skillStack.Clear();
        _colliderStack.Clear();
        _contactPointStack.Clear();
        _skeletonVertsStack.Clear();
        _skeletonVectorsStack.Clear();
        _inodeStack.Clear();
        _saPartGroupStack.Clear();
        _saPartFixtureStack.Clear();
    }

    /// <summary>
    /// An unknown pool name gives 0, the same answer as an empty pool.
    /// </summary>
    public int pooledCount(string pool) =>
        pool switch
        {
            "skill" => _skillStack.Count,
            "collider" => _colliderStack.Count,
            "contactPoints" => _contactPointStack.Count,
            "skeletonVerts" => _skeletonVertsStack.Count,
            "skeletonVectors" => _skeletonVectorsStack.Count,
            "saPartGroup" => _saPartGroupStack.Count,
            "saPartFixture" => _saPartFixtureStack.Count,
            "inode" => _inodeStack.Count,
            _ => 0,
        };

    // Creation by class name.

    /// <summary>
    /// Teaches the registry a class that data names. Classes with a public parameterless constructor are found by
    /// name without this; a registration wins over that search and settles a name two namespaces share.
    /// </summary>
    public static void register(string className, Func<object> factory) =>
        ClassRegistry.register(className, factory);

    public static Type? getType(string? className) => Instance.getTypeByName(className);

    public Type? getTypeByName(string? className)
    {
        if (className == null)
            return null;
        if (_types.TryGetValue(className, out Type? known))
            return known;
        Type? type = ClassRegistry.find(className);
        // Only hits are stored. An unknown or ambiguous name goes back to ClassRegistry each time,
        // which costs little once its index is built.
        if (type != null)
            _types[className] = type;
        return type;
    }

    public T? getActivator<T>(string? className)
        where T : class
    {
        // A registered factory decides the result: if it makes something that is not a T, the
        // answer is null and the search by type is not tried.
        if (className != null && ClassRegistry.factory(className) is { } make)
            return make() as T;
        return getActivator<T>(getTypeByName(className));
    }

    /// <summary>
    /// The check comes first because Activator.CreateInstance throws for an abstract class or one
    /// without a public parameterless constructor; here both give null.
    /// </summary>
    public T? getActivator<T>(Type? type)
        where T : class => constructible(type) ? Activator.CreateInstance(type!) as T : null;

    // A class that can be made with no arguments.
    private static bool constructible(Type? type) =>
        type != null && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null;

    /// <summary>
    /// The arguments must fit parameterTypes in number and order, since the constructor is chosen
    /// by the types alone and Invoke throws on a mismatch. A class without such a public
    /// constructor gives null.
    /// </summary>
    public T? getActivator<T>(Type? type, Type[] parameterTypes, object?[] arguments)
        where T : class
    {
        if (type == null || type.GetConstructor(parameterTypes) is not { } constructor)
            return null;
        return constructor.Invoke(arguments) as T;
    }

    /// <summary>
    /// The parameter type is named outright instead of being read from the argument, so the
    /// constructor is found even when parameters is null.
    /// </summary>
    public T? getSkillActivator<T>(Type? type, Dictionary<string, object?>? parameters)
        where T : class =>
        getActivator<T>(type, [typeof(Dictionary<string, object?>)], [parameters]);

    public T? getActivatorByAssembly<T>(System.Reflection.Assembly assembly, string className)
        where T : class => getActivator<T>(findInAssembly(assembly, className));

    /// <summary>The class's own singleton: its static "Instance", public or not, declared on it or inherited.</summary>
    public T? getInstanceByAssembly<T>(System.Reflection.Assembly assembly, string className)
        where T : class
    {
        // FlattenHierarchy is what brings in a static property declared on a base class, as with a
        // shared singleton base. It covers public and protected members; a private one on a base
        // class is not found.
        const System.Reflection.BindingFlags flags =
            System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.FlattenHierarchy;
        return findInAssembly(assembly, className)?.GetProperty("Instance", flags)?.GetValue(null)
            as T;
    }

    private static Type? findInAssembly(System.Reflection.Assembly assembly, string className)
    {
        // Compares short names, so the first match wins whatever its namespace. Nothing is cached:
        // each call walks the assembly's types.
        foreach (Type type in assembly.GetTypes())
        {
            if (type.Name == className)
                return type;
        }
        return null;
    }

    /// <summary>
    /// A new object of the named class, set up by its constructor's <c>init</c>. Every call gives a distinct object
    /// whose containers are its own; a name that cannot be made gives none until <see cref="objectClear"/>.
    /// </summary>
    public T? getObject<T>(string? className)
        where T : class
    {
        if (className == null)
            return null;
        if (!_objects.TryGetValue(className, out Func<object>? make))
        {
            make = maker(className);
            // A null maker is stored too, so a class registered after a failed call is not seen
            // here until objectClear. getActivator, in contrast, asks the registry on each call.
            _objects[className] = make;
        }
        return make?.Invoke() as T;
    }

    private Func<object>? maker(string className)
    {
        // Same precedence as getActivator: a registration beats the search by name.
        if (ClassRegistry.factory(className) is { } registered)
            return registered;
        Type? type = getTypeByName(className);
        if (!constructible(type))
            return null;
        // The type is resolved once and captured; each call of the maker creates another instance.
        return () => Activator.CreateInstance(type!)!;
    }

    // Method look-up.

    public System.Reflection.MethodInfo? getMethodByParameter(
        object obj,
        string? methodString,
        Type[]? parameterTypes,
        bool simple
    )
    {
        if (methodString == null)
            return null;
        // Looked up on every contact and every named call: the key is the class, the name and the parameter
        // types themselves, so that a known method is found without building a string.
        var k = new MethodKey(obj.GetType(), methodString, parameterTypes ?? Type.EmptyTypes);
        // A stored null also counts as known, so a missing handler is searched for once and not
        // again until methodClear.
        if (_methods.TryGetValue(k, out System.Reflection.MethodInfo? known))
            return known;
        System.Reflection.MethodInfo? method = ObjectConvert.getMethodInfo(
            obj,
            methodString,
            parameterTypes,
            simple
        );
        // The key keeps the caller's parameterTypes array itself, so that array must not be
        // changed after the call, or the entry can no longer be found.
        _methods[k] = method;
        return method;
    }

    private readonly struct MethodKey(Type owner, string name, Type[] parameters)
        : IEquatable<MethodKey>
    {
        private readonly Type owner = owner;
        private readonly string name = name;
        private readonly Type[] parameters = parameters;

        public bool Equals(MethodKey other)
        {
            if (owner != other.owner || name != other.name)
                return false;
            // Arrays compare by reference in .NET, so lengths and elements are compared one by
            // one; otherwise two calls that each build their own array for the same types would
            // never share an entry.
            if (parameters.Length != other.parameters.Length)
                return false;
            for (int i = 0; i < parameters.Length; i++)
            {
                if (parameters[i] != other.parameters[i])
                    return false;
            }
            return true;
        }

        public override bool Equals(object? obj) => obj is MethodKey other && Equals(other);

        /// <summary>
        /// Only the first parameter type enters the hash. Overloads taking (int, string) and (int,
        /// float) therefore collide, and Equals tells them apart; equal keys still hash alike, as a
        /// dictionary requires.
        /// </summary>
        public override int GetHashCode() =>
            HashCode.Combine(owner, name, parameters.Length > 0 ? parameters[0] : null);
    }

    public System.Reflection.MethodInfo? getMethodByParameter(
        object obj,
        string? methodString,
        object?[]? arguments
    )
    {
        Type[] types = Type.EmptyTypes;
        if (arguments is { Length: > 0 })
        {
            types = new Type[arguments.Length];
            // Uses the runtime type of each argument, with object standing in for null: ("a",
            // null, 3) becomes string, object, int. A derived instance gives its own class, not
            // the declared one, and so a separate cache entry.
            for (int i = 0; i < arguments.Length; i++)
                types[i] = arguments[i]?.GetType() ?? typeof(object);
        }
        return getMethodByParameter(obj, methodString, types, false);
    }

    public static System.Reflection.MethodInfo? getMethod(
        object obj,
        string? methodString,
        bool simple
    ) => Instance.getMethodByParameter(obj, methodString, null, simple);

    public static System.Reflection.MethodInfo? getMethod(
        object obj,
        string? methodString,
        object?[]? arguments
    ) => Instance.getMethodByParameter(obj, methodString, arguments);

    // Contact handler names.

    public string getBeginContact(string unitType) =>
        getContact(unitType, _beginContacts, beginContactWith);

    public string getPresolveContact(string unitType) =>
        getContact(unitType, _presolveContacts, presolveContactWith);

    public string getEndContact(string unitType) =>
        getContact(unitType, _endContacts, endContactWith);

    /// <summary>
    /// The cache is keyed by unit type alone, so each prefix needs a dictionary of its own; sharing
    /// one would return a begin name for an end contact.
    /// </summary>
    public string getContact(string unitType, Dictionary<string, string> cache, string prefix)
    {
        if (cache.TryGetValue(unitType, out string? name))
            return name;
        // For example "beginContactWith" and "Hero" give "beginContactWithHero"; later contacts
        // reuse that string instead of building it again.
        name = prefix + unitType;
        cache[unitType] = name;
        return name;
    }

    /// <summary>
    /// Not part of battleClear. Clearing loses nothing, since getContact rebuilds a name when it is
    /// next asked for.
    /// </summary>
    public void contactClear()
    {
        LogUtils.Debug("contactClear.beginContacts" + _beginContacts.Count);
        LogUtils.Debug("contactClear.presolveContacts" + _presolveContacts.Count);
        LogUtils.Debug("contactClear.endContacts" + _endContacts.Count);
        _beginContacts.Clear();
        _presolveContacts.Clear();
        _endContacts.Clear();
    }

    // Named data.

    /// <summary>Hands data in ahead of a battle (tests, or a part that builds data in code).</summary>
    public void preparePlistData(string name, object value) => _preparePlistData[name] = value;

    public object? getPlistData(string name)
    {
        // The order is cache, prepared data, then file. A value prepared after its name was cached
        // is therefore not seen until preparePlist or plistClear runs.
        if (_plistData.TryGetValue(name, out object? known))
            return known;
        if (!_preparePlistData.TryGetValue(name, out object? value))
            value = loadJson(name);
        // A miss is not stored, so a name without data is looked for again on each call.
        if (value == null)
            return null;
        // Every later caller gets this same object, so a change made to it is seen by the others
        // until the cache is cleared.
        _plistData[name] = value;
        return value;
    }

    private static object? loadJson(string name)
    {
        EngineRuntime engine;
        try
        {
            engine = EngineRuntime.Current;
        }
        catch (InvalidOperationException)
        {
            // No engine yet (a tool or a test without one): there is no content to read.
            return null;
        }
        // Data files are optional: a battle runs without them, so a missing one is not worth a report.
        string path = System.IO.Path.Combine(engine.Assets.Root, DataFolder + name + ".json");
        if (!System.IO.File.Exists(path))
            return null;
        byte[]? bytes = engine.Assets.ReadBytes(DataFolder + name + ".json");
        if (bytes == null)
            return null;
        return JsonParse.DeserializeObject<object>(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>
    /// Data of another shape, such as a list at the top level, gives null just as missing data
    /// does; getListData mirrors this.
    /// </summary>
    public Dictionary<string, object?>? getDictionaryData(string name) =>
        getPlistData(name) as Dictionary<string, object?>;

    public List<object?>? getListData(string name) => getPlistData(name) as List<object?>;

    public void preparePlist()
    {
        // Prepared values replace those already cached under the same name, including ones read
        // from a file. They stay in _preparePlistData and so return with each battle.
        foreach (KeyValuePair<string, object> entry in _preparePlistData)
            _plistData[entry.Key] = entry.Value;
    }

    public void plistClear()
    {
        LogUtils.Debug("plistClear._plistData" + _plistData.Count);
        // Objects already handed out stay with their holders; the next look-up takes the prepared
        // value or reads the file afresh.
        _plistData.Clear();
    }

    public void methodClear()
    {
        LogUtils.Debug("methodClear.methods" + _methods.Count);
        _methods.Clear();
    }

    public void typeClear()
    {
        LogUtils.Debug("typeClear.types" + _types.Count);
        _types.Clear();
    }

    /// <summary>
    /// Also forgets failed names, which gives a class registered since then its chance.
    /// </summary>
    public void objectClear() => _objects.Clear();

    // Pools.

    public static ExtendList<T> popExtendList<T>(Stack<ExtendList<T>> stack) =>
        stack.Count > 0 ? stack.Pop() : new ExtendList<T>();

    public static void pushExtendList<T>(
        Stack<ExtendList<T>> stack,
        ExtendList<T> list,
        bool recycle
    )
    {
        // Without recycle the list returns as it is, and the next borrower meets whatever it still
        // holds. After the push the caller must let go of it: using it further, or pushing it
        // twice, would have two borrowers share one list.
        if (recycle)
            list.Recycle();
        stack.Push(list);
    }

    /// <summary>A reused array keeps the length it had.</summary>
    public static T[] popArray<T>(Stack<T[]> stack, int count) =>
        stack.Count > 0 ? stack.Pop() : new T[count];

    public static void pushArray<T>(Stack<T[]> stack, T[] array, bool recycle)
    {
        // Resets the elements to their defaults and keeps the length.
        if (recycle)
            Array.Clear(array);
        stack.Push(array);
    }

    public ExtendList<Skill> popSkill() => popExtendList(_skillStack);

    public void pushSkill(ExtendList<Skill> list, bool recycle) =>
        pushExtendList(_skillStack, list, recycle);

    public ExtendList<Fixture> popColliderList() => popExtendList(_colliderStack);

    public void pushColliderList(ExtendList<Fixture> list, bool recycle) =>
        pushExtendList(_colliderStack, list, recycle);

    /// <summary>
    /// The 4 counts only when the pool is empty. Arrays pushed here must have that length too, as
    /// popArray does not check what it hands out.
    /// </summary>
    public Vector2[] popContactPoints() => popArray(_contactPointStack, 4);

    public void pushContactPoints(Vector2[] points, bool recycle) =>
        pushArray(_contactPointStack, points, recycle);

    /// <summary>
    /// The length matches the arrays made in preallocStack; change both together, or borrowers get
    /// arrays of mixed length.
    /// </summary>
    public float[] popSkeletonVerts() => popArray(_skeletonVertsStack, 8);

    public void pushSkeletonVerts(float[] verts, bool recycle) =>
        pushArray(_skeletonVertsStack, verts, recycle);

    public Vector2[] popSkeletonVertors() => popArray(_skeletonVectorsStack, 4);

    public void pushSkeletonVertors(Vector2[] points, bool recycle) =>
        pushArray(_skeletonVectorsStack, points, recycle);

    public ExtendList<SkeletonPartGroup> popSaPartGroup() => popExtendList(_saPartGroupStack);

    public void pushSaPartGroup(ExtendList<SkeletonPartGroup> list, bool recycle) =>
        pushExtendList(_saPartGroupStack, list, recycle);

    public ExtendList<SkeletonPartFixture> popSaPartFixture() => popExtendList(_saPartFixtureStack);

    public void pushSaPartFixture(ExtendList<SkeletonPartFixture> list, bool recycle) =>
        pushExtendList(_saPartFixtureStack, list, recycle);

    public ExtendList<INode> popINode() => popExtendList(_inodeStack);

    public void pushINode(ExtendList<INode> list, bool recycle) =>
        pushExtendList(_inodeStack, list, recycle);

    /// <summary>Parameter dictionaries are not pooled: a new one every time.</summary>
    public Dictionary<string, object?> popDict() => new();

    /// <summary>Kept for the callers' symmetry; nothing is pooled.</summary>
    public void pushDict(Dictionary<string, object?>? dictionary, bool recycle) { }
}
