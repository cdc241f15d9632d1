// unstripped-x64.so: gcc -shared -fPIC -O1 -o unstripped-x64.so unstripped-x64.c (a library with its symbol table)
static int helper(int x) { return x * 3 + 1; }
int fixture_add(int a, int b) { return helper(a) + b; }
int fixture_table[4] = { 1, 2, 3, 4 };
