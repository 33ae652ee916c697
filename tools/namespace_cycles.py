#!/usr/bin/env python3
"""Namespace cycles of the C# sources in this repository.

Every type a file names is resolved to the namespace that declares it (through the file's usings, its enclosing
namespaces and qualified names; comments and strings are ignored, nested types count only when named through
their outer type). A cycle is a strongly connected group of more than one namespace.

    python3 tools/namespace_cycles.py            # the cycles, each with the references inside it; exit 1 if any
    python3 tools/namespace_cycles.py who A B    # the files and types behind the references from A to B
    python3 tools/namespace_cycles.py out A      # every namespace A names, with the number of files
"""
import collections
import os
import re
import subprocess
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DECL = re.compile(r'^([ \t]*)(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|file|'
                  r'unsafe|ref|new)\s+)*(?:record\s+struct|record\s+class|class|struct|interface|enum|record|'
                  r'delegate\s+[\w<>\[\],.? ]+?)\s+([A-Za-z_]\w*)', re.M)
NAMESPACE = re.compile(r'^namespace\s+([\w.]+)', re.M)
USING = re.compile(r'^\s*(?:global\s+)?using\s+(?!static\b)([\w.]+)\s*;', re.M)
ALIAS = re.compile(r'^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;', re.M)
NAME = re.compile(r'\b[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)*')


def strip(text):
    text = re.sub(r'//[^\n]*', '', text)
    text = re.sub(r'/\*.*?\*/', '', text, flags=re.S)
    text = re.sub(r'"""[\s\S]*?"""', '""', text)
    text = re.sub(r'@"(?:[^"]|"")*"', '""', text)
    text = re.sub(r'\$?"(?:\\.|[^"\\\n])*"', '""', text)
    return re.sub(r"'(?:\\.|[^'\\\n])'", "''", text)


def graph():
    files = subprocess.check_output(['git', 'ls-files', '*.cs'], cwd=ROOT).decode().split()
    source, space = {}, {}
    top = collections.defaultdict(set)      # type name -> namespaces declaring it at top level
    nested = collections.defaultdict(set)   # "Outer.Inner" -> namespaces
    for f in files:
        with open(os.path.join(ROOT, f), encoding='utf-8') as handle:
            text = strip(handle.read())
        source[f] = text
        m = NAMESPACE.search(text)
        space[f] = m.group(1) if m else '(global ' + f.split('/')[1] + ')'
        decls = DECL.findall(text)
        if not decls:
            continue
        outer_indent = min(len(i.expandtabs(4)) for i, _ in decls)
        outer = None
        for indent, name in decls:
            if len(indent.expandtabs(4)) == outer_indent:
                top[name].add(space[f])
                outer = name
            elif outer:
                nested[outer + '.' + name].add(space[f])
    namespaces = set(space.values())
    edges = collections.defaultdict(lambda: collections.defaultdict(set))
    for f, text in source.items():
        ns = space[f]
        parts = ns.split('.')
        enclosing = ['.'.join(parts[:i]) for i in range(1, len(parts) + 1)]
        scope = set(USING.findall(text)) | set(enclosing)

        def add(target, name):
            if target != ns:
                edges[ns][target].add((f, name))

        for target in ALIAS.findall(text):
            bits = target.split('.')
            for k in range(len(bits) - 1, 0, -1):
                if '.'.join(bits[:k]) in namespaces:
                    if '.'.join(bits[:k]) != ns and bits[k] in top and '.'.join(bits[:k]) in top[bits[k]]:
                        add('.'.join(bits[:k]), bits[k])
                    break
        body = re.sub(r'^\s*(?:global\s+)?using\s+[^;(]*;', '', text, flags=re.M)
        for m in NAME.finditer(body):
            chain = [p.strip() for p in m.group(0).split('.')]
            if resolve_qualified(chain, enclosing, namespaces, top, add):
                continue
            first = chain[0]
            if ns in top.get(first, ()):
                continue
            for target in top.get(first, ()):
                if target in scope:
                    add(target, first)
            if len(chain) > 1:
                for target in nested.get(first + '.' + chain[1], ()):
                    if target in scope:
                        add(target, first + '.' + chain[1])
    return sorted(namespaces), edges


def resolve_qualified(chain, enclosing, namespaces, top, add):
    for k in range(len(chain) - 1, 0, -1):
        prefix, name = '.'.join(chain[:k]), chain[k]
        for candidate in [prefix] + [e + '.' + prefix for e in enclosing]:
            if candidate in namespaces and candidate in top.get(name, ()):
                add(candidate, name)
                return True
    return False


def cycles(nodes, edges):
    index, low, stack, on, found, counter = {}, {}, [], set(), [], [0]
    sys.setrecursionlimit(10000)

    def visit(v):
        index[v] = low[v] = counter[0]
        counter[0] += 1
        stack.append(v)
        on.add(v)
        for w in edges.get(v, {}):
            if w not in index:
                visit(w)
                low[v] = min(low[v], low[w])
            elif w in on:
                low[v] = min(low[v], index[w])
        if low[v] == index[v]:
            group = []
            while True:
                w = stack.pop()
                on.discard(w)
                group.append(w)
                if w == v:
                    break
            if len(group) > 1:
                found.append(sorted(group))

    for v in nodes:
        if v not in index:
            visit(v)
    return sorted(found, key=len, reverse=True)


def main(args):
    nodes, edges = graph()
    if args[:1] == ['who'] and len(args) == 3:
        for f, name in sorted(edges[args[1]][args[2]]):
            print(f'{f}: {name}')
        return 0
    if args[:1] == ['out'] and len(args) == 2:
        for target, refs in sorted(edges[args[1]].items()):
            print(f'{args[1]} -> {target}: {len({f for f, _ in refs})} files')
        return 0
    if args:
        print(__doc__.strip())
        return 2
    found = cycles(nodes, edges)
    for group in found:
        print(f'cycle of {len(group)}: {" ".join(group)}')
        for a in group:
            for b in group:
                if b in edges.get(a, {}):
                    refs = edges[a][b]
                    names = sorted({n for _, n in refs})
                    more = '...' if len(names) > 6 else ''
                    print(f'    {a} -> {b}: {len({f for f, _ in refs})} files ({", ".join(names[:6])}{more})')
    print(f'{len(nodes)} namespaces, {sum(len(t) for t in edges.values())} references between them, '
          f'{len(found)} cycles')
    return 1 if found else 0


if __name__ == '__main__':
    sys.exit(main(sys.argv[1:]))
