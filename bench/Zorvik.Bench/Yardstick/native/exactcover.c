/* The solver yardstick: the forge's level solving written plainly in C. Placement rows are built with the game's
 * placement rule into bit sets, then solved as exact cover by Algorithm X with dancing links in flat arrays: every
 * board slot covered once, every piece used at most once, covers that differ only by swapping same-shaped pieces
 * counted once, up to a cap of solutions and a limit of search nodes.
 *
 * Input (whitespace-separated integers): the level count; then per level the slot count S, S pairs "col row", the
 * piece count P, and per piece its cell count K and K pairs (the first cell is the piece's reference).
 * Usage: exactcover FILE [--repeat R] [--cap N] [--max-nodes N]
 * Prints one line per level "solutions capped node-limit nodes", then "total_ms T" (the median over R passes). */
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

typedef struct { int col, row; } cell_t;
typedef struct { int nslots, npieces; cell_t *slots; int *piece_len; cell_t **pieces; } level_t;
typedef struct { int solutions, capped, node_limit; long nodes; } result_t;

static int is_odd(int v) { return (v & 1) != 0; }

/* ---- dancing links ---------------------------------------------------------------------------------------- */

static int *L, *R, *U, *D, *C, *ROW, *S;
static int primary, cap, nfound, capped, node_limit, npiece_cols;
static long nodes, max_nodes;
static int *chosen, depth, *group_of, *keys, key_len;

static void cover(int c)
{
    R[L[c]] = R[c];
    L[R[c]] = L[c];
    for (int i = D[c]; i != c; i = D[i])
        for (int j = R[i]; j != i; j = R[j]) {
            D[U[j]] = D[j];
            U[D[j]] = U[j];
            S[C[j]]--;
        }
}

static void uncover(int c)
{
    for (int i = U[c]; i != c; i = U[i])
        for (int j = L[i]; j != i; j = L[j]) {
            S[C[j]]++;
            D[U[j]] = j;
            U[D[j]] = j;
        }
    R[L[c]] = c;
    L[R[c]] = c;
}

static int cmp_int(const void *a, const void *b) { return *(const int *)a - *(const int *)b; }

static void record_solution(void)
{
    int *key = keys + (size_t)nfound * key_len;
    memset(key, 0xff, sizeof(int) * key_len);
    for (int i = 0; i < depth; i++)
        key[i] = group_of[ROW[chosen[i]]];
    qsort(key, depth, sizeof(int), cmp_int);
    for (int f = 0; f < nfound; f++)
        if (memcmp(keys + (size_t)f * key_len, key, sizeof(int) * key_len) == 0)
            return;
    if (++nfound >= cap)
        capped = 1;
}

static void search(void)
{
    if (R[0] == 0) {
        record_solution();
        return;
    }
    int c = R[0];
    for (int j = R[c]; j != 0 && j <= primary; j = R[j])
        if (S[j] < S[c])
            c = j;
    if (S[c] == 0)
        return;
    cover(c);
    for (int r = D[c]; r != c && !capped; r = D[r]) {
        if (++nodes > max_nodes) {
            capped = node_limit = 1;
            break;
        }
        chosen[depth++] = r;
        for (int j = R[r]; j != r; j = R[j])
            cover(C[j]);
        search();
        for (int j = L[r]; j != r; j = L[j])
            uncover(C[j]);
        depth--;
    }
    uncover(c);
}

/* ---- placement rows ---------------------------------------------------------------------------------------- */

static result_t solve(const level_t *lv)
{
    result_t res = {0, 0, 0, 0};
    int n = lv->nslots;
    if (n == 0)
        return res;
    int minc = lv->slots[0].col, maxc = minc, minr = lv->slots[0].row, maxr = minr;
    for (int i = 1; i < n; i++) {
        if (lv->slots[i].col < minc) minc = lv->slots[i].col;
        if (lv->slots[i].col > maxc) maxc = lv->slots[i].col;
        if (lv->slots[i].row < minr) minr = lv->slots[i].row;
        if (lv->slots[i].row > maxr) maxr = lv->slots[i].row;
    }
    int gw = maxc - minc + 1, gh = maxr - minr + 1;
    int *grid = malloc(sizeof(int) * gw * gh);
    for (int i = 0; i < gw * gh; i++)
        grid[i] = -1;
    int nunique = 0;
    for (int i = 0; i < n; i++) {
        int *g = &grid[(lv->slots[i].row - minr) * gw + lv->slots[i].col - minc];
        if (*g < 0)
            *g = nunique++;
    }
    n = nunique;
    int words = (n + 63) / 64;
    int maxrows = lv->npieces * lv->nslots, maxk = 1;
    for (int p = 0; p < lv->npieces; p++)
        if (lv->piece_len[p] > maxk)
            maxk = lv->piece_len[p];
    uint64_t *bits = calloc((size_t)maxrows * words + words, sizeof(uint64_t));
    int *row_piece = malloc(sizeof(int) * maxrows), *row_group = malloc(sizeof(int) * maxrows);
    int nrows = 0, ngroups = 0;
    /* Open addressing over the rows' bit sets: equal sets share a group (the same cells from another piece). */
    int hsize = 1;
    while (hsize < 2 * maxrows + 2)
        hsize <<= 1;
    int *table = malloc(sizeof(int) * hsize), *group_first = malloc(sizeof(int) * maxrows),
        *group_last_piece = malloc(sizeof(int) * maxrows);
    memset(table, 0xff, sizeof(int) * hsize);

    for (int p = 0; p < lv->npieces; p++) {
        const cell_t *pc = lv->pieces[p];
        int k = lv->piece_len[p];
        for (int t = 0; t < lv->nslots; t++) {
            cell_t target = lv->slots[t];
            int moved = target.col - pc[0].col, delta = is_odd(target.col) ? 1 : -1, ok = 1;
            uint64_t *b = bits + (size_t)nrows * words;
            memset(b, 0, sizeof(uint64_t) * words);
            for (int i = 0; i < k && ok; i++) {
                int dc = pc[i].col - pc[0].col, dr = pc[i].row - pc[0].row;
                if (is_odd(moved) && is_odd(dc))
                    dr += delta;
                int col = target.col + dc - minc, row = target.row + dr - minr;
                int s = col >= 0 && col < gw && row >= 0 && row < gh ? grid[row * gw + col] : -1;
                if (s < 0 || (b[s >> 6] >> (s & 63) & 1))
                    ok = 0;
                else
                    b[s >> 6] |= 1ULL << (s & 63);
            }
            if (!ok)
                continue;
            uint64_t h = 1469598103934665603ULL;
            for (int w = 0; w < words; w++)
                h = (h ^ b[w]) * 1099511628211ULL;
            int slot = (int)(h & (hsize - 1)), g = -1;
            while (table[slot] >= 0) {
                int cand = table[slot];
                if (memcmp(bits + (size_t)group_first[cand] * words, b, sizeof(uint64_t) * words) == 0) {
                    g = cand;
                    break;
                }
                slot = (slot + 1) & (hsize - 1);
            }
            if (g >= 0 && group_last_piece[g] == p)
                continue;
            if (g < 0) {
                g = ngroups++;
                table[slot] = g;
                group_first[g] = nrows;
            }
            group_last_piece[g] = p;
            row_piece[nrows] = p;
            row_group[nrows] = g;
            nrows++;
        }
    }

    /* The node arrays: 0 is the root, 1..columns the headers (only primary ones in the ring), then the row nodes. */
    int columns = n + lv->npieces, total = 1 + columns + nrows * (maxk + 1);
    L = malloc(sizeof(int) * total); R = malloc(sizeof(int) * total); U = malloc(sizeof(int) * total);
    D = malloc(sizeof(int) * total); C = malloc(sizeof(int) * total); ROW = malloc(sizeof(int) * total);
    S = calloc(columns + 1, sizeof(int));
    for (int c = 0; c <= columns; c++) {
        U[c] = D[c] = C[c] = L[c] = R[c] = c;
    }
    for (int c = 0; c <= n; c++) {
        L[c] = c == 0 ? n : c - 1;
        R[c] = c == n ? 0 : c + 1;
    }
    int node = columns + 1;
    for (int r = 0; r < nrows; r++) {
        const uint64_t *b = bits + (size_t)r * words;
        int first = node;
        for (int w = 0; w <= words; w++) {
            uint64_t v = w < words ? b[w] : 0;
            int last_col = w == words;
            for (;;) {
                int c;
                if (last_col) {
                    c = n + row_piece[r] + 1;
                    last_col = 0;
                } else if (v) {
                    c = w * 64 + __builtin_ctzll(v) + 1;
                    v &= v - 1;
                } else {
                    break;
                }
                C[node] = c;
                ROW[node] = r;
                U[node] = U[c];
                D[node] = c;
                D[U[c]] = node;
                U[c] = node;
                S[c]++;
                L[node] = node == first ? node : node - 1;
                R[node] = first;
                if (node != first)
                    R[node - 1] = node;
                L[first] = node;
                node++;
                if (w == words)
                    break;
            }
        }
    }

    primary = n;
    npiece_cols = lv->npieces;
    nfound = capped = node_limit = depth = 0;
    nodes = 0;
    key_len = lv->npieces;
    chosen = malloc(sizeof(int) * (lv->npieces + 1));
    keys = malloc(sizeof(int) * (size_t)(cap + 1) * (key_len + 1));
    group_of = row_group;
    search();
    res.solutions = nfound;
    res.capped = capped;
    res.node_limit = node_limit;
    res.nodes = nodes;

    free(L); free(R); free(U); free(D); free(C); free(ROW); free(S); free(chosen); free(keys);
    free(grid); free(bits); free(row_piece); free(row_group); free(table); free(group_first); free(group_last_piece);
    return res;
}

/* ---- driver ------------------------------------------------------------------------------------------------- */

static double now_ms(void)
{
    struct timespec t;
    clock_gettime(CLOCK_MONOTONIC, &t);
    return t.tv_sec * 1e3 + t.tv_nsec / 1e6;
}

static int cmp_double(const void *a, const void *b)
{
    double x = *(const double *)a, y = *(const double *)b;
    return x < y ? -1 : x > y;
}

static int read_int(FILE *f)
{
    int v;
    if (fscanf(f, "%d", &v) != 1) {
        fprintf(stderr, "exactcover: the board file ends early or holds something that is not a number\n");
        exit(2);
    }
    return v;
}

int main(int argc, char **argv)
{
    if (argc < 2) {
        fprintf(stderr, "usage: exactcover FILE [--repeat R] [--cap N] [--max-nodes N]\n");
        return 2;
    }
    int repeat = 1;
    cap = 100;
    max_nodes = 5000000;
    for (int i = 2; i + 1 < argc; i += 2) {
        if (!strcmp(argv[i], "--repeat")) repeat = atoi(argv[i + 1]);
        else if (!strcmp(argv[i], "--cap")) cap = atoi(argv[i + 1]);
        else if (!strcmp(argv[i], "--max-nodes")) max_nodes = atol(argv[i + 1]);
    }
    if (repeat < 1) repeat = 1;
    FILE *f = fopen(argv[1], "r");
    if (!f) {
        perror("exactcover");
        return 2;
    }
    int nlevels = read_int(f);
    level_t *levels = calloc(nlevels, sizeof(level_t));
    for (int l = 0; l < nlevels; l++) {
        level_t *lv = &levels[l];
        lv->nslots = read_int(f);
        lv->slots = malloc(sizeof(cell_t) * (lv->nslots + 1));
        for (int i = 0; i < lv->nslots; i++) {
            lv->slots[i].col = read_int(f);
            lv->slots[i].row = read_int(f);
        }
        lv->npieces = read_int(f);
        lv->piece_len = malloc(sizeof(int) * (lv->npieces + 1));
        lv->pieces = malloc(sizeof(cell_t *) * (lv->npieces + 1));
        for (int p = 0; p < lv->npieces; p++) {
            lv->piece_len[p] = read_int(f);
            lv->pieces[p] = malloc(sizeof(cell_t) * (lv->piece_len[p] + 1));
            for (int i = 0; i < lv->piece_len[p]; i++) {
                lv->pieces[p][i].col = read_int(f);
                lv->pieces[p][i].row = read_int(f);
            }
        }
    }
    fclose(f);

    result_t *results = calloc(nlevels, sizeof(result_t));
    double *passes = malloc(sizeof(double) * repeat);
    for (int r = 0; r < repeat; r++) {
        double start = now_ms();
        for (int l = 0; l < nlevels; l++)
            results[l] = solve(&levels[l]);
        passes[r] = now_ms() - start;
    }
    for (int l = 0; l < nlevels; l++)
        printf("%d %d %d %ld\n", results[l].solutions, results[l].capped, results[l].node_limit, results[l].nodes);
    qsort(passes, repeat, sizeof(double), cmp_double);
    printf("total_ms %.3f\n", passes[repeat / 2]);
    return 0;
}
