using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace PotatoFront.Tests.Architecture;

/// <summary>
/// The namespaces one type definition names: its base type, interfaces, generic constraints, attributes, the
/// signatures of its fields, methods, properties and events, its locals and caught exceptions, and every type,
/// method and field token in its method bodies.
/// </summary>
internal static class TypeReferences
{
    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)field.GetValue(null)!;
            var value = (ushort)op.Value;
            if (value < 0x100) OneByte[value] = op;
            else TwoByte[value & 0xff] = op;
        }
    }

    /// <summary>The namespace and name of the outermost type around <paramref name="handle"/> (itself when not nested).</summary>
    public static (string Namespace, string Name) OutermostName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (!type.GetDeclaringType().IsNil) type = reader.GetTypeDefinition(type.GetDeclaringType());
        return (reader.GetString(type.Namespace), reader.GetString(type.Name));
    }

    public static HashSet<string> NamespacesNamedBy(PEReader pe, MetadataReader reader, TypeDefinitionHandle handle)
    {
        var walk = new Walk(reader);
        var type = reader.GetTypeDefinition(handle);
        walk.Type(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations()) walk.Type(reader.GetInterfaceImplementation(i).Interface);
        walk.Attributes(type.GetCustomAttributes());
        walk.Constraints(type.GetGenericParameters());
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            field.DecodeSignature(walk, null);
            walk.Attributes(field.GetCustomAttributes());
        }
        foreach (var p in type.GetProperties()) reader.GetPropertyDefinition(p).DecodeSignature(walk, null);
        foreach (var e in type.GetEvents()) walk.Type(reader.GetEventDefinition(e).Type);
        foreach (var m in type.GetMethods()) Method(pe, reader, walk, reader.GetMethodDefinition(m));
        return walk.Found;
    }

    private static void Method(PEReader pe, MetadataReader reader, Walk walk, MethodDefinition method)
    {
        method.DecodeSignature(walk, null);
        walk.Attributes(method.GetCustomAttributes());
        walk.Constraints(method.GetGenericParameters());
        if (method.RelativeVirtualAddress == 0) return;
        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil) reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(walk, null);
        foreach (var region in body.ExceptionRegions) walk.Type(region.CatchType);
        Tokens(body.GetILReader(), walk);
    }

    private static void Tokens(BlobReader il, Walk walk)
    {
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            var op = first == 0xfe ? TwoByte[il.ReadByte()] : OneByte[first];
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    walk.Member(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>Collects the namespace of every type a signature or token names.</summary>
    private sealed class Walk(MetadataReader reader) : ISignatureTypeProvider<bool, object?>
    {
        public HashSet<string> Found { get; } = new(StringComparer.Ordinal);

        public void Type(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Found.Add(OutermostName(reader, (TypeDefinitionHandle)handle).Namespace);
                    break;
                case HandleKind.TypeReference:
                    Found.Add(NamespaceOf((TypeReferenceHandle)handle));
                    break;
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
            }
        }

        public void Member(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    Type(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    Type(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var parent = reader.GetMemberReference((MemberReferenceHandle)handle).Parent;
                    if (parent.Kind == HandleKind.MethodDefinition) Member(parent);
                    else Type(parent);
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Member(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
                default:
                    Type(handle);
                    break;
            }
        }

        public void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes) Member(reader.GetCustomAttribute(a).Constructor);
        }

        public void Constraints(GenericParameterHandleCollection parameters)
        {
            foreach (var p in parameters)
                foreach (var c in reader.GetGenericParameter(p).GetConstraints())
                    Type(reader.GetGenericParameterConstraint(c).Type);
        }

        private string NamespaceOf(TypeReferenceHandle handle)
        {
            var type = reader.GetTypeReference(handle);
            while (type.ResolutionScope.Kind == HandleKind.TypeReference) type = reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
            return reader.GetString(type.Namespace);
        }

        public bool GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Type(handle);
            return true;
        }

        public bool GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind)
        {
            Type(handle);
            return true;
        }

        public bool GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            Type(handle);
            return true;
        }

        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => true;
        public bool GetSZArrayType(bool elementType) => true;
        public bool GetArrayType(bool elementType, ArrayShape shape) => true;
        public bool GetByReferenceType(bool elementType) => true;
        public bool GetPointerType(bool elementType) => true;
        public bool GetPinnedType(bool elementType) => true;
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;
        public bool GetGenericTypeParameter(object? context, int index) => true;
        public bool GetGenericMethodParameter(object? context, int index) => true;
        public bool GetFunctionPointerType(MethodSignature<bool> signature) => true;
        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;
    }
}
